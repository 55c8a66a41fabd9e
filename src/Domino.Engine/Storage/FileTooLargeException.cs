namespace Domino.Engine.Storage;

/// <summary>A file holds more bytes than a bounded read takes: more than the game could ever have written there.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, int maxBytes) : base($"'{path}' is larger than {maxBytes} bytes") { }
}
