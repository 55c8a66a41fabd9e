namespace Domino.Game;

/// <summary>The outcome of an update of the remote settings: whether the server answered, whether new values were taken, and its response code.</summary>
public readonly record struct RemoteSettingsUpdate(bool fromServer, bool changed, int responseCode);
