namespace Domino.Game;

/// <summary>The platform's answer to the advertising identifier request.</summary>
/// <param name="id">empty when the platform gave none</param>
/// <param name="error">empty unless the request failed</param>
public readonly record struct AdvertisingIdAnswer(string id, bool trackingEnabled, string error);
