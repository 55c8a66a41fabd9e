using System.Numerics;
using System.Text.Json;

namespace Domino.Game;

/// <summary>A stage's reference solution: its drawings in order, each a polyline of floor points (x, z).</summary>
/// <remarks>The JSON form is <c>{"drawings":[[[x,z],[x,z],...],...]}</c>; the finger moves in straight lines between the points.</remarks>
public sealed record StageSolution(string stage, IReadOnlyList<Vector2[]> drawings)
{
    /// <summary>Reads a solution text; throws <see cref="FormatException"/> naming the stage when it is not one.</summary>
    public static StageSolution Parse(string stage, string json)
    {
        JsonElement drawings;
        try
        {
            using var document = JsonDocument.Parse(json);
            drawings = document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("drawings", out var found)
                ? found.Clone()
                : default;
        }
        catch (JsonException e)
        {
            throw new FormatException($"the solution of stage '{stage}' is not readable: {e.Message}", e);
        }
        if (drawings.ValueKind != JsonValueKind.Array || drawings.GetArrayLength() == 0)
            throw new FormatException($"the solution of stage '{stage}' has no drawings");
        var paths = new List<Vector2[]>();
        foreach (var drawing in drawings.EnumerateArray())
            paths.Add(ReadPath(drawing) ?? throw new FormatException($"drawing {paths.Count + 1} of the solution of stage '{stage}' needs two or more [x, z] points"));
        return new StageSolution(stage, paths);
    }

    /// <summary>The first stretch of every drawing, about <paramref name="length"/> long: a chain that starts right but goes nowhere.</summary>
    public StageSolution Stubs(float length) => this with { drawings = drawings.Select(d => Polyline.Head(d, length)).ToList() };

    private static Vector2[]? ReadPath(JsonElement drawing)
    {
        if (drawing.ValueKind != JsonValueKind.Array || drawing.GetArrayLength() < 2) return null;
        var points = new List<Vector2>();
        foreach (var point in drawing.EnumerateArray())
        {
            if (point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2) return null;
            if (!point[0].TryGetSingle(out float x) || !point[1].TryGetSingle(out float z)) return null;
            points.Add(new Vector2(x, z));
        }
        return points.ToArray();
    }
}
