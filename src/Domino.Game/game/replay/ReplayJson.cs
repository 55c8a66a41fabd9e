/*
 * Converts a ReplayFile to JSON text and back. Write streams the fields through a Utf8JsonWriter;
 * Read parses the whole text, then walks it field by field through small helpers that test
 * presence, kind and range together and throw FormatException at the first mismatch. The two
 * directions share no description of the layout, so a member added or renamed on one side has to
 * change on the other too. The limits are applied on reading only.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Domino.Engine.Core;
using MaUtils;

namespace Domino.Game;

/// <summary>The replay file's JSON form, written compactly and read as outside input: every field checked, the first fault named.</summary>
/// <remarks>
/// <c>{"format":"domino-replay","version":1,"stage":{"index":3,"name":"04.json","hash":"..."},"skin":"DEAFULT","seed":7,"stepOwed":0.005,
/// "events":[{"frame":95,"points":[[x,y,z],...]},{"frame":140,"undo":true}],"outcome":"CLEARED","frames":900,"poseHash":"..."}</c>.
/// Floats are written in their shortest form that reads back to the same bits.
/// </remarks>
public static class ReplayJson
{
    /// <summary>A run holds at most this many drawings and undos.</summary>
    public const int MaxEvents = 400;

    /// <summary>No run lasts longer: ten minutes of chain after an hour of drawing.</summary>
    public const int MaxFrames = 60 * 60 * 70;

    private const float MaxCoordinate = 100f;

    public static string Write(ReplayFile replay)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed. Closing this block disposes it, so the
        // buffer must be read only afterwards or the end of the text would be missing.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("format", ReplayFile.FormatName);
            w.WriteNumber("version", ReplayFile.CurrentVersion);
            w.WriteStartObject("stage");
            w.WriteNumber("index", replay.stage.index);
            w.WriteString("name", replay.stage.name);
            w.WriteString("hash", replay.stage.hash);
            w.WriteEndObject();
            // Stored by member name, which Read matches exactly, so renaming a skin makes files
            // that carry the old name unreadable.
            w.WriteString("skin", replay.skin.ToString());
            w.WriteNumber("seed", replay.seed);
            w.WriteNumber("stepOwed", replay.stepOwed);
            w.WriteStartArray("events");
            foreach (var e in replay.events) WriteEvent(w, e);
            w.WriteEndArray();
            w.WriteString("outcome", replay.outcome.ToString());
            w.WriteNumber("frames", replay.frames);
            w.WriteString("poseHash", replay.poseHash);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteEvent(Utf8JsonWriter w, ReplayEvent e)
    {
        w.WriteStartObject();
        w.WriteNumber("frame", e.frame);
        if (e.points == null) w.WriteBoolean("undo", true);
        else
        {
            w.WriteStartArray("points");
            foreach (var p in e.points)
            {
                w.WriteStartArray();
                w.WriteNumberValue(p.X);
                w.WriteNumberValue(p.Y);
                w.WriteNumberValue(p.Z);
                w.WriteEndArray();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>Reads a replay text; throws <see cref="FormatException"/> with one line saying what is wrong.</summary>
    public static ReplayFile Read(string json)
    {
        try
        {
            // A valid replay nests five deep: root, events, event, points, point. Anything deeper
            // than 8, even in a member that is not read, fails in the parser. The document is
            // disposed on return, so the result may hold only copied values, no JsonElement.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            return Read(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Format and version come before the other fields, so a foreign or newer file is reported as
    /// such and not by some missing field. Members with unknown names are ignored.
    /// </summary>
    private static ReplayFile Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a replay: the text is not a JSON object");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != ReplayFile.FormatName) throw new FormatException($"not a replay: \"format\" is not \"{ReplayFile.FormatName}\"");
        // A version from 1 up gets through here, so that 2, say, reaches the clearer message
        // below; 0 is refused at once.
        int version = Int(root, "version", 1, int.MaxValue);
        if (version != ReplayFile.CurrentVersion) throw new FormatException($"replay version {version} is not one this game plays (it plays {ReplayFile.CurrentVersion})");
        var stageElement = Member(root, "stage", JsonValueKind.Object);
        var stage = new StageIdentity(Int(stageElement, "index", 0, int.MaxValue), String(stageElement, "name"), String(stageElement, "hash"));
        string skinName = String(root, "skin");
        // Enum.TryParse also takes numbers. IsDefined refuses a number that no member has, and the
        // int test refuses the number of a real member, so only names pass.
        if (!Enum.TryParse<DOMINO_SKIN>(skinName, out var skin) || !Enum.IsDefined(skin) || int.TryParse(skinName, out _))
            throw new FormatException($"\"skin\" {skinName} is not a skin of this game");
        int seed = Int(root, "seed", int.MinValue, int.MaxValue);
        if (!root.TryGetProperty("stepOwed", out var owed) || owed.ValueKind != JsonValueKind.Number || !owed.TryGetDouble(out double stepOwed)
            || !(stepOwed >= 0 && stepOwed <= Clock.MaxOwed))
            throw new FormatException($"\"stepOwed\" is missing or not a number from 0 to {Clock.MaxOwed:0.##}");
        var events = ReadEvents(Member(root, "events", JsonValueKind.Array));
        string outcomeName = String(root, "outcome");
        var outcome = outcomeName switch
        {
            "CLEARED" => GameManager.GAMESTATE.CLEARED,
            "FAILED" => GameManager.GAMESTATE.FAILED,
            _ => throw new FormatException($"\"outcome\" {outcomeName} is neither CLEARED nor FAILED"),
        };
        int frames = Int(root, "frames", 0, MaxFrames);
        string poseHash = String(root, "poseHash");
        return new ReplayFile(stage, skin, seed, stepOwed, events, outcome, frames, poseHash);
    }

    private static List<ReplayEvent> ReadEvents(JsonElement array)
    {
        if (array.GetArrayLength() > MaxEvents) throw new FormatException($"\"events\" holds more than {MaxEvents} entries");
        var events = new List<ReplayEvent>();
        int last = 0;
        foreach (var e in array.EnumerateArray())
        {
            string which = $"event {events.Count + 1}";
            if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{which} is not an object");
            // The previous frame is the minimum, so frames may repeat but not go back: 95, 140,
            // 140 passes, while 95, 90 fails because event 2 needs 95 to 252000. ReplayPlayer
            // hands events over in list order and stops at the first one not yet due, so an early
            // frame behind a later one would be held up.
            int frame = Int(e, "frame", last, MaxFrames, which);
            last = frame;
            if (e.TryGetProperty("undo", out var undo))
            {
                // The presence of "undo" decides the kind of event: false is refused instead of
                // being read as a drawing, and "points" beside a true are ignored.
                if (undo.ValueKind != JsonValueKind.True) throw new FormatException($"{which}: \"undo\" must be true");
                events.Add(new ReplayEvent(frame, null));
                continue;
            }
            events.Add(new ReplayEvent(frame, ReadPoints(Member(e, "points", JsonValueKind.Array, which), which)));
        }
        return events;
    }

    private static Vector3[] ReadPoints(JsonElement array, string which)
    {
        int count = array.GetArrayLength();
        // Checked before the array below is allocated, so the limit also bounds its size.
        if (count < 3 || count > DragPointsRecorder.MAX_POINT_THRESHOLD + 1)
            throw new FormatException($"{which} holds {count} points: a drawing has 3 to {DragPointsRecorder.MAX_POINT_THRESHOLD + 1}");
        var points = new Vector3[count];
        int i = 0;
        foreach (var p in array.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 3) throw new FormatException($"{which}, point {i + 1} is not [x, y, z]");
            points[i] = new Vector3(Coordinate(p[0], which, i), Coordinate(p[1], which, i), Coordinate(p[2], which, i));
            i++;
        }
        return points;
    }

    private static float Coordinate(JsonElement value, string which, int point)
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. The bound
        // is inclusive on both sides: -100 passes, 100.5 is refused.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float f) || !float.IsFinite(f) || MathF.Abs(f) > MaxCoordinate)
            throw new FormatException($"{which}, point {point + 1} has a coordinate that is not a number from -{MaxCoordinate} to {MaxCoordinate}");
        return f;
    }

    /// <summary>
    /// The message knows two kinds and calls anything but Array an object, so a call with a further
    /// kind needs the wording extended.
    /// </summary>
    private static JsonElement Member(JsonElement obj, string name, JsonValueKind kind, string? within = null)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind != kind)
            throw new FormatException($"{Where(within)}\"{name}\" is missing or not {(kind == JsonValueKind.Array ? "an array" : "an object")}");
        return value;
    }

    /// <summary>
    /// An empty string is refused like a missing one. The limit of 256 chars also bounds the skin
    /// and outcome messages, which quote the text.
    /// </summary>
    private static string String(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 and <= 256 } text)
            throw new FormatException($"\"{name}\" is missing or not a short text");
        return text;
    }

    /// <summary>
    /// Both bounds are inclusive. TryGetInt32 returns false for 1.5 or 3000000000, so fractions and
    /// overflow end in the same message as a value out of range.
    /// </summary>
    private static int Int(JsonElement obj, string name, int min, int max, string? within = null)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int n) || n < min || n > max)
            throw new FormatException($"{Where(within)}\"{name}\" is missing or not a whole number from {min} to {max}");
        return n;
    }

    private static string Where(string? within) => within == null ? "" : within + ": ";
}
