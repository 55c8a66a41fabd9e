using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Game.Content;

/// <summary>What makes a run's end read on the diorama: the watch on the chain, the goal's cheer, the marker where a failed chain stopped, and the hint offered after failures.</summary>
public static class OutcomeFeedback
{
    public const string MarkerName = "StopMarker";

    public static void Add(SceneObject controller)
    {
        controller.AddComponent<ChainWatch>();
        controller.AddComponent<GoalCelebration>();
        controller.AddComponent<FailureSpotlight>()._marker = Marker();
        var ghost = new SceneObject("GhostPath").AddComponent<GhostPath>();
        controller.AddComponent<HintOffer>()._ghost = ghost;
    }

    /// <summary>A red pin pointing down at the spot, bobbing above a glowing ring on the floor round it.</summary>
    /// <remarks>The root stands at the pin's height above the floor; the ring sits that far below it.</remarks>
    private static SceneObject Marker()
    {
        var root = new SceneObject(MarkerName, active: false);
        var m = new ModelBuilder(root);
        m.Part("Halo", SharedMeshes.UnitRing, SharedMaterials.Glowing("#ff5a4a", 0.9f), new Vector3(0f, 0.006f - FailureSpotlight.MarkerHeight, 0f), new Vector3(0.34f, 0.01f, 0.34f));
        var bob = m.Empty("Bob", Vector3.Zero);
        m.Cone("Tip", "#e8483f", new Vector3(0f, 0.1f, 0f), 0.14f, 0.2f, new Vector3(180f, 0f, 0f), parent: bob);
        m.Sphere("Head", "#e8483f", new Vector3(0f, 0.22f, 0f), new Vector3(0.18f, 0.18f, 0.18f), parent: bob);
        m.Sphere("Shine", "#fdfbf3", new Vector3(-0.04f, 0.25f, -0.06f), new Vector3(0.05f, 0.05f, 0.05f), parent: bob);
        bob.transform.DoLocalMove(new Vector3(0f, 0.05f, 0f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return root;
    }
}
