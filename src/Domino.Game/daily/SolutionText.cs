/*
 * Builds the JSON by hand in one StringBuilder, putting a comma before every item but the first; a
 * solution without drawings gives an empty list.
 */
using System.Globalization;
using System.Text;

namespace Domino.Game.Daily;

/// <summary>Writes a solution in the form the shipped stages' solution files use: <c>{"drawings":[[[x,z],...],...]}</c>.</summary>
public static class SolutionText
{
    public static string Write(StageSolution solution)
    {
        var text = new StringBuilder("{\"drawings\":[");
        for (int d = 0; d < solution.drawings.Count; d++)
        {
            if (d > 0) text.Append(',');
            text.Append('[');
            var drawing = solution.drawings[d];
            for (int i = 0; i < drawing.Length; i++)
            {
                if (i > 0) text.Append(',');
                text.Append('[').Append(Number(drawing[i].X)).Append(',').Append(Number(drawing[i].Y)).Append(']');
            }
            text.Append(']');
        }
        return text.Append("]}").ToString();
    }

    /// <summary>
    /// Rounds to thousandths and drops trailing zeros, so 0.70710677 becomes 0.707. The invariant
    /// culture keeps the decimal point, as a decimal comma would break the JSON.
    /// </summary>
    private static string Number(float value) => MathF.Round(value, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
