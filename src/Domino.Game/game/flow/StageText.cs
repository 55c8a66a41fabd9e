using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>Reads a stage's JSON text into a stage record, refusing texts the game could not build.</summary>
/// <remarks>
/// A refused text leaves the record exactly as it was. Refused: text that is not a JSON object or whose values
/// do not fit, a missing object list, a kind outside 0-95, a gate or train with too few parameters, a number
/// outside its <see cref="StageLimits"/>.
/// An object written without a parameter list reads as one with an empty list.
/// </remarks>
public static class StageText
{
    /// <summary>Overwrites <paramref name="target"/> from the keys <paramref name="json"/> holds; false with a fault naming the stage when refused.</summary>
    /// <param name="playable">also refuse a stage without a start object or without a goal, which could never be launched or cleared</param>
    public static bool TryRead(string stageName, string json, StageSaver target, [NotNullWhen(false)] out string? fault, bool playable = false)
    {
        var scratch = new StageSaver { fileName = target.fileName };
        scratch.Clone(target);
        try
        {
            JsonRecords.PopulateFrom(json, scratch);
        }
        // A string with a lone surrogate cannot even be turned into the bytes the parser reads.
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            fault = Fault(stageName, $"not a stage text ({e.Message})");
            return false;
        }
        if ((FindFault(scratch.data) ?? StageLimits.FindFault(scratch) ?? (playable ? FindMissingFlow(scratch.data!) : null)) is { } reason)
        {
            fault = Fault(stageName, reason);
            return false;
        }
        scratch.data = WithParameterLists(scratch.data);
        target.fileName = scratch.fileName;
        target.Clone(scratch);
        fault = null;
        return true;
    }

    private static string? FindFault(StageObjectData[]? data)
    {
        if (data == null) return "the object list is null";
        for (int i = 0; i < data.Length; i++)
        {
            var item = data[i];
            if (!Enum.IsDefined(item.type)) return $"object {i} has kind {(int)item.type}, outside 0-95";
            if (!item.HasRequiredParameters())
                return $"object {i} ({item.type}) has {item.parameters?.Length ?? 0} parameters, needs {StageObjectData.RequiredParameterCount(item.type)}";
        }
        return null;
    }

    private static string? FindMissingFlow(StageObjectData[] data)
    {
        if (!Array.Exists(data, o => o.type == OBJ_TYPE.START_POS)) return "it has no start object";
        if (!Array.Exists(data, o => o.type == OBJ_TYPE.GOAL_OBJ)) return "it has no goal";
        return null;
    }

    /// <summary>The list itself when every object has a parameter list, else a copy with empty lists filled in.</summary>
    private static StageObjectData[] WithParameterLists(StageObjectData[] data)
    {
        if (Array.TrueForAll(data, item => item.parameters != null)) return data;
        var copy = (StageObjectData[])data.Clone();
        for (int i = 0; i < copy.Length; i++) copy[i].parameters ??= [];
        return copy;
    }

    private static string Fault(string stageName, string reason) => $"Stage '{stageName}' cannot be read: {reason}";
}
