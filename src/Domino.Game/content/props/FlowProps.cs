using System.Numerics;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The start pad, where the first drawing begins, and the goal flag the chain must reach.</summary>
internal static class FlowProps
{
    public const float StartPadDiameter = 0.3f;

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.START_POS, Start);
        book.Add(OBJ_TYPE.GOAL_OBJ, Goal);
    }

    /// <summary>A low pad with a flat trigger over it: the first drawing's ray must hit it to begin.</summary>
    /// <remarks>A star turns slowly on the pad; until the first drawing a glowing ring and a breathing line circle it.</remarks>
    private static void Start(ModelBuilder m)
    {
        m.Cylinder("Pad", "#fff6e0", new Vector3(0f, 0.004f, 0f), StartPadDiameter, 0.008f);
        m.Cylinder("Inlay", "#f2c230", new Vector3(0f, 0.0045f, 0f), 0.22f, 0.009f);
        var star = m.Empty("Star", new Vector3(0f, 0.0095f, 0f));
        star.AddComponent<ConstantRotation>();
        m.Box("Point", "#e8483f", Vector3.Zero, new Vector3(0.16f, 0.002f, 0.03f), new Vector3(0f, 45f, 0f), star);
        m.Box("Point", "#e8483f", Vector3.Zero, new Vector3(0.16f, 0.002f, 0.03f), new Vector3(0f, -45f, 0f), star);
        m.Cylinder("Dot", "#e8483f", new Vector3(0f, 0.005f, 0f), 0.07f, 0.01f);

        var ring = m.Empty(StartObj.RingName, new Vector3(0f, 0.006f, 0f));
        m.Part("Glow", SharedMeshes.UnitRing, SharedMaterials.Glowing("#ffd65a", 0.8f), Vector3.Zero, new Vector3(0.38f, 0.008f, 0.38f), parent: ring);
        var pulse = m.Empty("Pulse", new Vector3(0f, 0.002f, 0f), parent: ring);
        var line = pulse.AddComponent<LineRenderer>();
        line.width = 0.01f;
        line.colorGradient = new Gradient([new(Color.FromHex("#ffd65a"), 0f), new(Color.FromHex("#fff6e0"), 1f)], [new(0.9f, 0f), new(0.1f, 1f)]);
        pulse.AddComponent<CircleLineAnimator>()._radius = 0.22f;

        PropBodies.Box(m.root, PropLayers.StartArea, new Vector3(0f, 0.01f, 0f), new Vector3(StartPadDiameter, 0.02f, StartPadDiameter)).isTrigger = true;
    }

    /// <summary>A flag on a post on a round base. The whole pole is the "Flag" child, so the shake sways it from its foot; confetti and sparks burst from its top when reached.</summary>
    /// <remarks>The post is a trigger: the chain runs through it to the floor instead of coming to rest against it.</remarks>
    private static void Goal(ModelBuilder m)
    {
        m.Cylinder("Base", "#f4f1ea", new Vector3(0f, 0.012f, 0f), 0.24f, 0.024f);
        m.Cylinder("Trim", "#3fbf6a", new Vector3(0f, 0.026f, 0f), 0.16f, 0.006f);
        var flag = m.Empty(EndObj.FlagName, new Vector3(0f, 0.029f, 0f));
        m.Cylinder("Pole", "#d9d4c8", new Vector3(0f, 0.16f, 0f), 0.018f, 0.32f, parent: flag);
        m.Sphere("Knob", "#f2c230", new Vector3(0f, 0.325f, 0f), new Vector3(0.032f, 0.032f, 0.032f), parent: flag);
        m.Box("Cloth", "#e8483f", new Vector3(0.085f, 0.25f, 0f), new Vector3(0.16f, 0.1f, 0.006f), parent: flag);
        m.Box("Stripe", "#f4f1ea", new Vector3(0.085f, 0.25f, 0f), new Vector3(0.16f, 0.02f, 0.008f), parent: flag);
        m.Part(EndObj.FxName, SharedMeshes.UnitRing, SharedMaterials.Glowing("#9af07a", 0.8f), new Vector3(0f, 0.005f, 0f), new Vector3(0.36f, 0.01f, 0.36f));
        var bursts = m.Empty(EndObj.BurstsName, Vector3.Zero);
        ParticleLooks.Confetti(bursts, new Vector3(0f, 0.3f, 0f));
        ParticleLooks.Sparkles(bursts, new Vector3(0f, 0.3f, 0f));

        m.root.layer = PropLayers.Goal;
        var post = m.root.AddComponent<CapsuleCollider>();
        post.center = new Vector3(0f, 0.18f, 0f);
        post.radius = 0.04f;
        post.height = 0.36f;
        post.isTrigger = true;
    }
}
