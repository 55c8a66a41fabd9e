using System.Numerics;
using Domino.Engine.Rendering;
using EngineColor = Domino.Engine.Rendering.Color;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws line renderers as camera-facing ribbons with vertex colours, after the opaque meshes and blended over them.</summary>
/// <remarks>
/// Ribbons test depth but do not write it, so lines behind each other blend instead of cutting holes.
/// A line's material texture runs along it (u, by distance) and across it (v, 0 on the left edge),
/// both shifted by the material's texture offset.
/// </remarks>
internal sealed class LineRibbons
{
    private readonly TextureCache _textures;
    private Vector3[] _left = new Vector3[64];
    private Vector3[] _right = new Vector3[64];
    private EngineColor[] _colors = new EngineColor[64];
    private float[] _distances = new float[64];

    public LineRibbons(TextureCache textures) => _textures = textures;

    /// <summary>Call inside the 3D camera, where <paramref name="eye"/> is the camera's position in engine space.</summary>
    public void Draw(IReadOnlyList<LineRenderer> lines, Vector3 eye)
    {
        bool any = false;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.isActiveAndEnabled || line.positionCount < 2) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
                any = true;
            }
            DrawRibbon(line, eye);
        }
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawRibbon(LineRenderer line, Vector3 eye)
    {
        int n = line.positionCount;
        if (_left.Length < n)
        {
            _left = new Vector3[n * 2];
            _right = new Vector3[n * 2];
            _colors = new EngineColor[n * 2];
            _distances = new float[n * 2];
        }
        RibbonGeometry.Build(line.positions, line.width, eye, line.colorGradient, _left, _right, _colors, line.tailStart, line.tailColor, _distances);
        var material = line.material;
        var offset = material?.textureOffset ?? Vector2.Zero;
        float total = _distances[n - 1];
        float repeat = line.textureTileLength > 0f ? line.textureTileLength : Math.Max(total, 1e-6f);
        Rlgl.CheckRenderBatchLimit(6 * (n - 1));
        Rlgl.Begin(DrawMode.Triangles);
        // After the begin, which puts back the plain white texture when the draw mode changes.
        Rlgl.SetTexture(material?.mainTexture is { } texture ? _textures.Get(texture).Id : Rlgl.GetTextureIdDefault());
        for (int i = 0; i < n - 1; i++)
        {
            float u0 = _distances[i] / repeat + offset.X, u1 = _distances[i + 1] / repeat + offset.X;
            Vertex(_left[i], _colors[i], u0, offset.Y);
            Vertex(_right[i], _colors[i], u0, 1f + offset.Y);
            Vertex(_right[i + 1], _colors[i + 1], u1, 1f + offset.Y);
            Vertex(_left[i], _colors[i], u0, offset.Y);
            Vertex(_right[i + 1], _colors[i + 1], u1, 1f + offset.Y);
            Vertex(_left[i + 1], _colors[i + 1], u1, offset.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 world, EngineColor color, float u, float v)
    {
        var c = RaylibColors.From(color);
        var p = GlSpace.Point(world);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
