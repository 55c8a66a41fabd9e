using System.Numerics;

namespace Domino.Bench;

/// <summary>A winding path on the floor at the drawing's spacing: straight rows along x joined by half turns, climbing in z.</summary>
public static class Serpentine
{
    public const float Spacing = 0.067f;

    /// <param name="count">points on the path</param>
    /// <param name="start">the first point; the first row runs towards +x</param>
    /// <param name="rowLength">points on each straight row</param>
    /// <param name="turnLength">points on each half turn; rows lie 2 x turnLength x spacing / pi apart</param>
    public static List<PathPoint> Walk(int count, Vector3 start, int rowLength = 38, int turnLength = 10)
    {
        var path = new List<PathPoint>(count);
        var at = start;
        float heading = MathF.PI / 2f;
        float turnStep = MathF.PI / turnLength;
        for (int i = 0; i < count; i++)
        {
            path.Add(new PathPoint(at, heading * 180f / MathF.PI));
            at += Spacing * new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
            int cycle = i / (rowLength + turnLength);
            bool turning = i % (rowLength + turnLength) >= rowLength;
            // Every half turn bends towards +z: even rows run to +x, odd rows back to -x.
            if (turning) heading += cycle % 2 == 0 ? -turnStep : turnStep;
        }
        return path;
    }

    /// <summary>The path's points alone.</summary>
    public static List<Vector3> Points(int count, Vector3 start, int rowLength = 38, int turnLength = 10) =>
        Walk(count, start, rowLength, turnLength).ConvertAll(p => p.position);
}
