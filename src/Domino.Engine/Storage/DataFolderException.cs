namespace Domino.Engine.Storage;

/// <summary>No data folder can be used: none can be located, made, or written to. The message says which folder and why.</summary>
public sealed class DataFolderException(string message, Exception? cause = null) : IOException(message, cause);
