using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Whether the log stays on after the game has started; off for players, on for authors and tests that ask.</summary>
public static class GameLogSwitch
{
    private static readonly WorldLocal<bool> _keepLogging = new();

    public static bool keepLogging
    {
        get => _keepLogging.Value;
        set => _keepLogging.Value = value;
    }
}
