using System.Numerics;

namespace Domino.Game;

/// <summary>Walking along polylines at a steady step.</summary>
public static class Polyline
{
    /// <summary>Points along the polyline every <paramref name="step"/>, its first and last corner included.</summary>
    public static IEnumerable<Vector2> Walk(IReadOnlyList<Vector2> corners, float step)
    {
        yield return corners[0];
        float untilNext = step;
        for (int i = 1; i < corners.Count; i++)
        {
            var from = corners[i - 1];
            float length = Vector2.Distance(from, corners[i]);
            if (length <= 0f) continue;
            var direction = (corners[i] - from) / length;
            float at = untilNext;
            for (; at < length; at += step) yield return from + direction * at;
            untilNext = at - length;
        }
        if (corners.Count > 1) yield return corners[^1];
    }

    /// <summary>The polyline cut off once <paramref name="length"/> of it has been walked.</summary>
    public static Vector2[] Head(IReadOnlyList<Vector2> corners, float length)
    {
        var head = new List<Vector2> { corners[0] };
        for (int i = 1; i < corners.Count && length > 0f; i++)
        {
            float segment = Vector2.Distance(corners[i - 1], corners[i]);
            if (segment >= length)
            {
                head.Add(Vector2.Lerp(corners[i - 1], corners[i], length / segment));
                break;
            }
            head.Add(corners[i]);
            length -= segment;
        }
        return head.ToArray();
    }
}
