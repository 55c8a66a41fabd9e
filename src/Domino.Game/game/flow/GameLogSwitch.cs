using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Whether information lines stay on after the game has started; off for players, on for authors and tests that ask. Warnings and errors always go out.</summary>
public static class GameLogSwitch
{
    private static readonly WorldLocal<bool> _keepLogging = new();

    public static bool keepLogging
    {
        get => _keepLogging.Value;
        set => _keepLogging.Value = value;
    }
}
