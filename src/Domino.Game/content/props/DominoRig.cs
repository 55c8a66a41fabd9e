using System.Numerics;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>Everything a domino piece carries besides its look: solid box, body, fall detector and foot marker.</summary>
/// <remarks>
/// The root is the piece's centre (0.1 above the floor when it stands), so pop-up scaling grows the
/// piece about its middle. The body starts kinematic: pooled pieces are frozen until placed.
/// </remarks>
internal static class DominoRig
{
    public const string FallDetectorName = "FallDetector";
    public const string FootMarkerName = "FootMarker";

    /// <summary>A slab over the upper half of the piece, reaching out in front and behind: it meets the floor once
    /// the piece has tipped past about 56°, which every piece of a run-down chain does even while it leans on the next.</summary>
    private static readonly Vector3 DetectorPosition = new(0f, 0.05f, 0f);
    public static readonly Vector3 DetectorSize = new(0.09f, 0.1f, 0.16f);

    /// <summary>Inside the piece just above its foot, so the marker never touches anything the box does not.</summary>
    private static readonly Vector3 FootPosition = new(0f, -0.0875f, 0f);
    private const float FootRadius = 0.01f;

    public static void Build(ModelBuilder m, DominoLook look)
    {
        var root = m.root;
        for (int i = 0; i < look.parts.Count; i++)
        {
            var (name, mesh, material) = look.parts[i];
            var part = m.Part(name, mesh, material, Vector3.Zero, Vector3.One);
            // The body's shadow is the piece's: markings on its faces would only double the shadow's cost.
            if (i > 0) part.GetComponent<MeshRenderer>()!.castShadows = false;
        }
        PropBodies.Box(root, PropLayers.Piece, Vector3.Zero, DominoFaces.Size);
        root.MovedBody();

        var detector = m.Empty(FallDetectorName, DetectorPosition);
        var trigger = PropBodies.Box(detector, PropLayers.Piece, Vector3.Zero, DetectorSize);
        trigger.isTrigger = true;
        // It reports the floor alone: every other pair would be tested after each step for nothing.
        trigger.excludeLayers = ~(1 << DominoHitDetection.FloorLayer);
        trigger.enabled = false;
        detector.AddComponent<DominoHitDetection>();

        // Only the drawing's overlap queries look for it. A trigger that meets no layer is never tested in a step;
        // a solid one would be the piece's thinnest part and set off the solver's sweeps four times as often.
        var foot = PropBodies.Sphere(m.Empty(FootMarkerName, FootPosition), PropLayers.Spot, Vector3.Zero, FootRadius);
        foot.isTrigger = true;
        foot.excludeLayers = ~0;
    }
}
