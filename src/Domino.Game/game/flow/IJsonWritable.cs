namespace Domino.Game;

/// <summary>A record that knows the file it is stored in.</summary>
public interface IJsonWritable
{
    /// <summary>The record's full file path.</summary>
    string path { get; }

    /// <summary>What is written to and read from the file, normally the record itself.</summary>
    object obj { get; }

    /// <summary>A record holding the values to write when no file exists yet.</summary>
    IJsonWritable setDefault();
}
