namespace Domino.Game.Content.Sounds;

/// <summary>The shapes an oscillator can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
}
