using System.Text.Json.Serialization;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>One stage as its JSON file holds it: floor colour, environment, the placed objects and the drawings allowed.</summary>
/// <remarks>
/// The fields are the file's keys, in order. Reading overwrites only the keys a text holds, so a record
/// reused from stage to stage keeps values a text leaves out. <see cref="data"/> may be shared with another
/// record (<see cref="Clone"/>): nobody changes it in place, and every read brings a new array.
/// </remarks>
public sealed class StageSaver : IJsonWritable
{
    public const string StagesFolderName = "stages";
    private const string UntitledFileName = "untitled.json";

    /// <summary>The largest stage file the game reads: shipped stages take about 5 KB, so this leaves room for any real stage.</summary>
    public const int MaxFileBytes = 4 << 20;

    private readonly string? _stageFolder;

    public string fileName = "";
    public Color backgroundColor = Color.White;
    public string environment = "Spring";
    public StageObjectData[] data = [];
    public int dragCount = 1;

    /// <summary>A record whose <see cref="path"/> lies in the data folder's "stages" folder.</summary>
    public StageSaver()
    {
    }

    /// <summary>A record whose <see cref="path"/> lies in <paramref name="stageFolder"/>, the editor's stage folder.</summary>
    public StageSaver(string stageFolder) => _stageFolder = stageFolder;

    /// <summary>The stage folder joined with <see cref="fileName"/>'s own name: a name never leads out of the folder.</summary>
    [JsonIgnore]
    public string path => Path.Combine(_stageFolder ?? Path.Combine(DataFolder.Locate(), StagesFolderName), SafeFileName());

    [JsonIgnore]
    public object obj => this;

    public IJsonWritable setDefault() => this;

    /// <summary>Takes everything but <see cref="fileName"/> from <paramref name="orig"/>, sharing its object array.</summary>
    public void Clone(StageSaver orig)
    {
        backgroundColor = orig.backgroundColor;
        environment = orig.environment;
        data = orig.data;
        dragCount = orig.dragCount;
    }

    private string SafeFileName()
    {
        string name = Path.GetFileName(fileName ?? "");
        if (name is "" or "." or "..") name = UntitledFileName;
        if (name != fileName) Log.Warning($"Stage file name '{fileName}' is not a plain file name; using '{name}'");
        return name;
    }
}
