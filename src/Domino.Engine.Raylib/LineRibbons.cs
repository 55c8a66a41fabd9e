using System.Numerics;
using Domino.Engine.Rendering;
using EngineColor = Domino.Engine.Rendering.Color;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws line renderers as camera-facing ribbons with vertex colours, after the opaque meshes and blended over them.</summary>
/// <remarks>Ribbons test depth but do not write it, so lines behind each other blend instead of cutting holes.</remarks>
internal sealed class LineRibbons
{
    private Vector3[] _left = new Vector3[64];
    private Vector3[] _right = new Vector3[64];
    private EngineColor[] _colors = new EngineColor[64];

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
        }
        RibbonGeometry.Build(line.positions, line.width, eye, line.colorGradient, _left, _right, _colors, line.tailStart, line.tailColor);
        Rlgl.CheckRenderBatchLimit(6 * (n - 1));
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < n - 1; i++)
        {
            Vertex(_left[i], _colors[i]);
            Vertex(_right[i], _colors[i]);
            Vertex(_right[i + 1], _colors[i + 1]);
            Vertex(_left[i], _colors[i]);
            Vertex(_right[i + 1], _colors[i + 1]);
            Vertex(_left[i + 1], _colors[i + 1]);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector3 world, EngineColor color)
    {
        var c = RaylibColors.From(color);
        var p = GlSpace.Point(world);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
