using System.Numerics;
using Domino.Engine.Audio;
using Domino.Engine.Rendering;
using Domino.Game.Content.Sounds;

namespace Domino.Game.Content.Props;

/// <summary>The railway: a track piece, the engine and its wagon (both running along local +x), and the crossing gate.</summary>
internal static class RailProps
{
    public const string ArmName = "Arm";

    /// <summary>Engine and wagons are solid from half-way up their wheels: what they meet on the track is struck
    /// above its foot and topples, where a body down to the rails would shove it along standing.</summary>
    private const float RideHeight = 0.05f;

    private const string Wheel = "#3a3a44";

    private static readonly Lazy<Mesh> Rails = new(() => new MeshCombiner()
        .Add(SharedMeshes.UnitBox, new Vector3(0f, 0.02f, -0.09f), new Vector3(1f, 0.016f, 0.016f))
        .Add(SharedMeshes.UnitBox, new Vector3(0f, 0.02f, 0.09f), new Vector3(1f, 0.016f, 0.016f))
        .ToMesh("TrackRails"));

    private static readonly Lazy<Mesh> Sleepers = new(() =>
    {
        var sleepers = new MeshCombiner();
        for (int i = 0; i < 5; i++) sleepers.Add(SharedMeshes.UnitBox, new Vector3(-0.4f + 0.2f * i, 0.006f, 0f), new Vector3(0.06f, 0.012f, 0.28f));
        return sleepers.ToMesh("TrackSleepers");
    });

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.Track1, Track);
        book.Add(OBJ_TYPE.Train0, Engine);
        book.Add(OBJ_TYPE.Train1, Wagon);
        book.Add(OBJ_TYPE.CrossingGate, Gate);
    }

    /// <summary>One metre of track along x; flat, so it has no collider and paths may cross it.</summary>
    private static void Track(ModelBuilder m)
    {
        m.Part("Sleepers", Sleepers.Value, "#8a5a3c", Vector3.Zero, Vector3.One);
        m.Part("Rails", Rails.Value, "#9aa0aa", Vector3.Zero, Vector3.One);
    }

    /// <summary>A toy steam engine 0.95 long, its chimney at the front (+x).</summary>
    private static void Engine(ModelBuilder m)
    {
        m.Box("Chassis", Wheel, new Vector3(0f, 0.08f, 0f), new Vector3(0.9f, 0.05f, 0.27f));
        Axles(m, -0.3f, 0f, 0.3f);
        m.Cylinder("Boiler", "#3f7fe8", new Vector3(0.16f, 0.2f, 0f), 0.2f, 0.52f, new Vector3(0f, 0f, 90f));
        m.Cylinder("Band", "#f2c230", new Vector3(0.3f, 0.2f, 0f), 0.21f, 0.03f, new Vector3(0f, 0f, 90f));
        m.Box("Cab", "#e8483f", new Vector3(-0.27f, 0.23f, 0f), new Vector3(0.3f, 0.26f, 0.28f));
        m.Box("Roof", Wheel, new Vector3(-0.27f, 0.375f, 0f), new Vector3(0.36f, 0.03f, 0.32f));
        m.Cylinder("Chimney", Wheel, new Vector3(0.34f, 0.34f, 0f), 0.06f, 0.12f);
        m.Sphere("Dome", "#f2c230", new Vector3(0.1f, 0.3f, 0f), new Vector3(0.08f, 0.07f, 0.08f));
        m.Box("Buffer", "#f2c230", new Vector3(0.46f, 0.07f, 0f), new Vector3(0.03f, 0.05f, 0.3f));
        m.SolidBox(new Vector3(0f, RideHeight + 0.175f, 0f), new Vector3(0.95f, 0.35f, 0.3f));
        m.root.MovedBody();
        var engine = m.root.AddComponent<AudioSource>();
        engine.clip = GameClips.Train;
        engine.loop = true;
    }

    /// <summary>An open wagon 0.55 long with its load. It has no body of its own: a body would hold it where it
    /// stands, while as a child of its engine its collider rides along with the engine's.</summary>
    private static void Wagon(ModelBuilder m)
    {
        m.Box("Chassis", Wheel, new Vector3(0f, 0.08f, 0f), new Vector3(0.52f, 0.05f, 0.26f));
        Axles(m, -0.16f, 0.16f);
        m.Box("Tub", "#f2c230", new Vector3(0f, 0.17f, 0f), new Vector3(0.5f, 0.14f, 0.28f));
        m.Box("Load", "#9b6a43", new Vector3(0f, 0.245f, 0f), new Vector3(0.42f, 0.03f, 0.22f));
        m.Box("Coupler", Wheel, new Vector3(0.29f, 0.08f, 0f), new Vector3(0.06f, 0.025f, 0.04f));
        m.SolidBox(new Vector3(0f, RideHeight + 0.125f, 0f), new Vector3(0.55f, 0.25f, 0.3f));
    }

    /// <summary>Each axle shows as a pair of wheels from the side.</summary>
    private static void Axles(ModelBuilder m, params float[] xs)
    {
        foreach (float x in xs) m.Cylinder("Wheels", "#c0392b", new Vector3(x, 0.05f, 0f), 0.1f, 0.3f, new Vector3(90f, 0f, 0f));
    }

    /// <summary>A post with a crossbuck and lights; the striped arm pivots at the post on a reacting child.</summary>
    /// <remarks>The arm's pivot: the closed pose lays the arm along the gate's -x; the open one stands it up.</remarks>
    private static void Gate(ModelBuilder m)
    {
        m.Box("Foot", Wheel, new Vector3(0f, 0.015f, 0f), new Vector3(0.12f, 0.03f, 0.12f));
        m.Cylinder("Post", "#e6e6e6", new Vector3(0f, 0.175f, 0f), 0.035f, 0.35f);
        m.Box("Lamps", Wheel, new Vector3(0f, 0.3f, -0.02f), new Vector3(0.1f, 0.04f, 0.02f));
        m.Box("Buck", "#e8483f", new Vector3(0f, 0.35f, -0.02f), new Vector3(0.16f, 0.025f, 0.008f), new Vector3(0f, 0f, 30f));
        m.Box("Buck", "#e8483f", new Vector3(0f, 0.35f, -0.02f), new Vector3(0.16f, 0.025f, 0.008f), new Vector3(0f, 0f, -30f));
        m.SolidBox(new Vector3(0f, 0.175f, 0f), new Vector3(0.08f, 0.35f, 0.08f));

        // The zone hangs from the closed arm to the floor, so dominoes falling under the barrier reach it.
        var arm = m.ReactiveZone(ArmName, new Vector3(0f, 0.23f, 0.035f), new Vector3(0.7f, 0.26f, 0.05f), new Vector3(0.37f, -0.105f, 0f));
        arm.transform.localEulerAngles = OpenGate.ClosedAngles;
        arm.AddComponent<OpenGate>();
        m.Box("Bar", "#f4f1ea", new Vector3(0.37f, 0f, 0f), new Vector3(0.68f, 0.024f, 0.018f), parent: arm);
        foreach (float x in new[] { 0.15f, 0.37f, 0.59f })
            m.Box("Stripe", "#e8483f", new Vector3(x, 0f, 0f), new Vector3(0.1f, 0.027f, 0.021f), parent: arm);
        m.Box("Weight", Wheel, new Vector3(-0.05f, 0f, 0f), new Vector3(0.06f, 0.05f, 0.03f), parent: arm);
    }
}
