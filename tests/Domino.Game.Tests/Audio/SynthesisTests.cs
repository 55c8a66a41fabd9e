/*
 * Checks the synthesised clips by their samples, without playing them. One-shot events are looked
 * up in a bank built once for the class, loops come from GameClips, and Recipes calls the
 * synthesis functions directly. Rms and Bytes are the shared measures, for loudness and for exact
 * equality.
 */
using Domino.Engine.Audio;
using Domino.Game.Content.Sounds;

namespace Domino.Game.Tests.Audio;

public class SynthesisTests
{
    private static readonly SoundBank Bank = GameSoundBank.Create();

    public static TheoryData<string> EventNames => new(GameSoundNames.Events);

    /// <summary>
    /// Functions and not clips, so that the repeat test can synthesise anew on each call.
    /// </summary>
    public static TheoryData<string, Func<Clip>> Recipes => new()
    {
        { "Button", InterfaceSounds.Button },
        { "Gratz", InterfaceSounds.Gratz },
        { "Pop", () => ChainSounds.Pop(2) },
        { "DominoFall", () => ChainSounds.DominoFall(3) },
        { "Gate", PropSounds.Gate },
        { "Break", PropSounds.Break },
        { "Rustle", PropSounds.Rustle },
        { "ArchThrough", PropSounds.ArchThrough },
        { "ObjectHit", PropSounds.ObjectHit },
        { "Train", LoopSounds.Train },
        { "FireCrackle", LoopSounds.FireCrackle },
    };

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Every_variant_of_an_event_is_audible_short_unclipped_and_starts_and_ends_in_silence(string eventName)
    {
        var soundEvent = Bank.Find(eventName)!;
        foreach (var clip in soundEvent.variants.Select(v => v.clip))
        {
            Assert.InRange(clip.length, 0.03f, 1f);
            Assert.InRange(clip.peak, 0.2f, 0.6f);
            Assert.True(Rms(clip) > 0.02, $"{clip.name} is nearly silent: rms {Rms(clip):F4}");
            // 200 of 32767 is about 0.6 % of full scale, so the ends need only be close to zero.
            Assert.True(Math.Abs(clip.samples[0]) < 200 && Math.Abs(clip.samples[^1]) < 200, $"{clip.name} starts or ends with a click");
        }
    }

    [Fact]
    public void Events_that_repeat_in_a_row_have_several_different_sounding_variants()
    {
        foreach (var name in new[] { GameSounds.Pop, GameSounds.DominoFall })
        {
            var clips = Bank.Find(name)!.variants.Select(v => v.clip).ToList();
            Assert.InRange(clips.Count, 3, 4);
            // Hex strings compare by content, whereas Distinct would compare byte arrays by
            // reference.
            Assert.Equal(clips.Count, clips.Select(c => Convert.ToHexString(Bytes(c))).Distinct().Count());
        }
    }

    [Theory]
    [InlineData("Train")]
    [InlineData("FireCrackle")]
    public void A_loop_is_audible_and_joins_its_end_to_its_start_without_a_jump(string name)
    {
        var clip = name == "Train" ? GameClips.Train : GameClips.FireCrackle;
        var s = clip.samples;
        int largestStep = 0;
        // The steepest step inside the loop is the yardstick for its join: a wrap no steeper than
        // that does not stand out from the sound itself.
        for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));

        Assert.True(Rms(clip) > 0.02, $"{name} is nearly silent");
        Assert.InRange(clip.peak, 0.2f, 0.6f);
        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep, $"{name} jumps by {Math.Abs(s[0] - s[^1])} where it wraps round");
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Synthesis_gives_the_same_bytes_every_time(string name, Func<Clip> recipe)
    {
        // Unseeded randomness, or state kept between calls, would make the two results differ.
        Assert.Equal(Bytes(recipe()), Bytes(recipe()));
        Assert.StartsWith(name, recipe().name);
    }

    private static byte[] Bytes(Clip clip) => System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.samples).ToArray();

    /// <summary>
    /// Root mean square as a share of full scale, where 1 is the loudest. The sum is a double
    /// because full-scale squares, about 1.07 billion each, would overflow an int by the third
    /// sample.
    /// </summary>
    private static double Rms(Clip clip)
    {
        double sum = 0;
        foreach (short s in clip.samples) sum += (double)s * s;
        return Math.Sqrt(sum / clip.sampleCount) / short.MaxValue;
    }
}
