using System.Collections.Concurrent;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>A small picture of an object kind for its button: every part of the model seen from the front, a little
/// from above and the side, as a flat shape in the part's colour, the far parts first.</summary>
/// <remarks>Each part is drawn as the outline around its corners, which is its exact silhouette for the convex
/// primitives the models are made of. Pictures are made once per kind and shared.</remarks>
public static class ModelThumbnail
{
    public const float Box = 100f;
    private const float Padding = 6f;

    private static readonly Quaternion ToView = Quaternion.Inverse(EulerAngles.ToQuaternion(22f, -32f, 0f));
    private static readonly ConcurrentDictionary<OBJ_TYPE, Sprite> Made = new();

    public static Sprite of(ObjectPrototype prototype) => Made.GetOrAdd(prototype.type, _ => draw(prototype));

    private static Sprite draw(ObjectPrototype prototype)
    {
        var copy = prototype.Copy();
        try
        {
            var parts = new List<(float depth, Vector2[] outline, Color colour)>();
            var renderers = copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            foreach (var renderer in renderers)
            {
                if (!renderer.sceneObject.activeSelf || renderer.mesh is not { vertices.Length: > 0 } mesh || renderer.material == null) continue;
                parts.Add(project(mesh, renderer.transform.localToWorldMatrix, renderer.material.color));
            }
            return compose(prototype.type.ToString(), parts);
        }
        finally
        {
            SceneObject.Destroy(copy);
        }
    }

    private static (float, Vector2[], Color) project(Mesh mesh, Matrix4x4 toWorld, Color colour)
    {
        var points = new Vector2[mesh.vertices.Length];
        float depth = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var v = Vector3.Transform(Vector3.Transform(mesh.vertices[i], toWorld), ToView);
            points[i] = new Vector2(v.X, v.Y);
            depth += v.Z;
        }
        return (depth / points.Length, ConvexHull.Of(points), colour);
    }

    private static Sprite compose(string name, List<(float depth, Vector2[] outline, Color colour)> parts)
    {
        var sprite = new Sprite(name, new Vector2(Box));
        if (parts.Count == 0) return sprite;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
            foreach (var p in part.outline)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        var size = Vector2.Max(max - min, new Vector2(1e-4f));
        float scale = (Box - 2f * Padding) / MathF.Max(size.X, size.Y);
        var offset = (new Vector2(Box) - size * scale) * 0.5f;
        parts.Sort((a, b) => b.depth.CompareTo(a.depth));
        foreach (var (_, outline, colour) in parts)
        {
            if (outline.Length < 3) continue;
            var corners = new Vector2[outline.Length];
            for (int i = 0; i < outline.Length; i++)
                corners[i] = new Vector2(offset.X + (outline[i].X - min.X) * scale, offset.Y + (max.Y - outline[i].Y) * scale);
            sprite.Polygon(corners, colour);
        }
        return sprite;
    }
}
