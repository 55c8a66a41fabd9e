namespace Domino.Game.Content.Sounds;

/// <summary>A loudness contour: a linear rise, a hold, an exponential decay, and a linear release at the very end.</summary>
/// <param name="attack">Seconds from silence to full.</param>
/// <param name="decay">Time constant of the fall after the hold, in seconds; infinity holds for ever.</param>
/// <param name="hold">Seconds at full before the decay.</param>
/// <param name="release">Seconds of the final fade to silence, counted back from the signal's end.</param>
public readonly record struct Envelope(float attack, float decay, float hold = 0f, float release = 0f)
{
    /// <summary>A struck sound: a fast rise and a fall with time constant <paramref name="decay"/>.</summary>
    public static Envelope Hit(float decay, float attack = 0.0005f) => new(attack, decay);

    /// <summary>A swell that holds, then fades out over the last <paramref name="release"/> seconds.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, float.PositiveInfinity, release: release);
}
