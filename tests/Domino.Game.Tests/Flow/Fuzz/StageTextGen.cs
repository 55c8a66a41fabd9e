using System.Numerics;
using System.Text.RegularExpressions;
using CsCheck;
using Domino.Engine.Rendering;
using Domino.Engine.Storage;

namespace Domino.Game.Tests.Flow.Fuzz;

/// <summary>Stage texts to feed the reader: the shipped stages damaged a few edits at a time, and records built at random.</summary>
public static partial class StageTextGen
{
    private static readonly TextResource[] Shipped = StageTexts.All;

    /// <summary>Numbers and tokens that sit at or past the edges of what a field holds.</summary>
    private static readonly string[] Oddities =
    [
        "0", "-1", "1", "20", "21", "1000", "1001", "2147483647", "-2147483648", "2147483648", "99999999999999999999",
        "1e40", "-1e40", "1.5", "-0", "0.0001", "NaN", "Infinity", "null", "true", "\"\"", "\"7\"", "[]", "{}", "[1,2]",
    ];

    /// <summary>Tokens that break or bend the JSON around the place they go in.</summary>
    private static readonly string[] Tokens =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\\", "null", "\"data\":", "\"dragCount\":", "\"type\":", "-", "\u0000", "é", "\ud800", " ",
    ];

    /// <summary>One of the shipped stages with one to four edits.</summary>
    public static readonly Gen<string> Mutated =
        Gen.Select(Gen.Int[0, Shipped.Length - 1], Edit.Array[1, 4], (stage, edits) => edits.Aggregate(Shipped[stage].text, (text, edit) => edit(text)));

    /// <summary>A well-formed text of a record whose every number is drawn from around and beyond its range.</summary>
    public static readonly Gen<string> Generated =
        Gen.Select(Colour, Gen.Frequency((12, Gen.Int[0, 20]), (2, Gen.Int[-2, 25]), (1, Gen.Int)), Placed.Array[0, 40], Gen.Int[0, 150],
            (colour, drawings, objects, bulk) => JsonRecords.Serialize(new StageSaver
            {
                fileName = "generated.json",
                backgroundColor = colour,
                environment = bulk % 2 == 0 ? "Winter" : "Spring",
                // Now and then a stage at the object limit, or just past it.
                data = bulk == 0 ? WithFlow(Grid(objects.FirstOrDefault().type, StageLimits.MaxObjects - 3 + objects.Length % 3), 1) : WithFlow(objects, bulk),
                dragCount = drawings,
            }));

    /// <summary>A stage text of either sort.</summary>
    public static readonly Gen<string> Any = Gen.Frequency((3, Mutated), (2, Generated));

    private static Gen<Func<string, string>> Edit => Gen.OneOf(
        Gen.Select(Gen.Int[0, 400], Gen.Int[0, Oddities.Length - 1], (k, o) => (Func<string, string>)(t => ReplaceNumber(t, k, Oddities[o]))),
        Gen.Select(Gen.Int[0, 400], Gen.Int, (k, v) => (Func<string, string>)(t => ReplaceNumber(t, k, v.ToString()))),
        Gen.Select(Gen.Double.Unit, Gen.Int[1, 40], (at, length) => (Func<string, string>)(t => Cut(t, at, length))),
        Gen.Select(Gen.Double.Unit, Gen.Int[0, Tokens.Length - 1], (at, token) => (Func<string, string>)(t => t.Insert(Index(t, at), Tokens[token]))),
        Gen.Select(Gen.Double.Unit, Gen.Int[1, 200], (at, length) => (Func<string, string>)(t => Repeat(t, at, length))),
        Gen.Double.Unit.Select(at => (Func<string, string>)(t => t[..Index(t, at)])));

    private static Gen<Color> Colour =>
        Gen.Select(Gen.Frequency((12, Gen.Float[0f, 1f]), (1, Gen.Float[-0.5f, 1.5f])), Gen.Float[0f, 1f], Gen.Float[0f, 1f], (r, g, b) => new Color(r, g, b));

    /// <summary>Mostly within the floor's reach, now and then anywhere.</summary>
    private static Gen<int> Coordinate => Gen.Frequency((300, Gen.Int[-2500, 2500]), (2, Gen.Int[-4000, 4000]), (1, Gen.Int));

    private static Gen<StageObjectData> Placed =>
        Gen.Select(Gen.Frequency((20, Gen.Int[0, 95]), (1, Gen.Int[-3, 99])), Coordinate, Gen.Frequency((8, Gen.Const(0)), (2, Gen.Int[-1000, 2000]), (1, Coordinate)), Coordinate, Gen.Int,
            Gen.Frequency((20, Gen.Int[0, 20]), (2, Gen.Int[-5, 25]), (1, Gen.Int)).Array[0, 6],
            (kind, x, y, z, yaw, parameters) => new StageObjectData
            {
                type = (OBJ_TYPE)kind,
                position = new SerializableVector3Int(x, y, z),
                rotation = new SerializableVector3Int(0, yaw, 0),
                parameters = parameters,
            });

    /// <summary>Mostly with a start and a goal, which a stage needs to be played.</summary>
    private static StageObjectData[] WithFlow(StageObjectData[] objects, int choice)
    {
        if (choice % 5 == 0) return objects;
        var start = new StageObjectData(OBJ_TYPE.START_POS, new Vector3(0f, 0f, -1.5f), Quaternion.Identity, []);
        var goal = new StageObjectData(OBJ_TYPE.GOAL_OBJ, new Vector3(0f, 0f, 1.5f), Quaternion.Identity, []);
        return [start, .. objects, goal];
    }

    /// <summary>Objects of one kind in rows over the floor.</summary>
    private static StageObjectData[] Grid(OBJ_TYPE kind, int count) =>
        Enumerable.Range(0, count).Select(i => new StageObjectData
        {
            type = kind,
            position = new SerializableVector3Int(-2500 + i % 32 * 160, 0, -3300 + i / 32 * 210),
            parameters = new int[StageObjectData.RequiredParameterCount(kind)],
        }).ToArray();

    private static string ReplaceNumber(string text, int which, string replacement)
    {
        var numbers = Number().Matches(text);
        if (numbers.Count == 0) return text;
        var m = numbers[which % numbers.Count];
        return string.Concat(text.AsSpan(0, m.Index), replacement, text.AsSpan(m.Index + m.Length));
    }

    private static string Cut(string text, double at, int length)
    {
        int start = Index(text, at);
        return text.Remove(start, Math.Min(length, text.Length - start));
    }

    private static string Repeat(string text, double at, int length)
    {
        int start = Index(text, at);
        return text.Insert(start, text.Substring(start, Math.Min(length, text.Length - start)));
    }

    private static int Index(string text, double at) => (int)(at * text.Length);

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();
}
