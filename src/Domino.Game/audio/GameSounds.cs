using Domino.Engine.Audio;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The game's one way to play sound events and haptics: silent while the player switched them off.</summary>
public static class GameSounds
{
    public const string Button = "Button";
    public const string Gratz = "Gratz";
    public const string Pop = "Pop";
    public const string DominoFall = "DominoFall";
    public const string Gate = "Gate";
    public const string Break = "Break";
    public const string Rustle = "Rustle";
    public const string ArchThrough = "ArchThrough";
    public const string ObjectHit = "ObjectHit";
    public const string LightImpact = "LightImpact";

    /// <summary>Plays the event; null while the sound is switched off or no mounted bank holds it.</summary>
    public static SoundEmitter? play(string eventName) => SoundToggle.isOn ? GameWorld.Current.Audio.Play(eventName) : null;

    public static void lightImpact()
    {
        if (VibrationToggle.isOn) GameWorld.Current.Audio.Haptic(LightImpact);
    }
}
