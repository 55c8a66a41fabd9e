/*
 * Checks how a SoundEvent chooses among its variants: by weight, with the random source it is
 * given, and only from variants whose values are in range. Fixed seeds make each outcome the same
 * on every run.
 */
using Domino.Engine.Audio;

namespace Domino.Engine.Tests.Audio;

public class VariantPickTests
{
    [Fact]
    public void Variants_are_picked_in_proportion_to_their_weights()
    {
        // The weights add up to 10, so the expected shares are 0.1, 0.3 and 0.6.
        float[] weights = [1f, 3f, 6f];
        var clips = weights.Select((_, i) => AudioFixture.ClipOf(0.01f, $"v{i}")).ToArray();
        var soundEvent = new SoundEvent("Weighted", weights.Select((w, i) => new SoundVariant(clips[i], weight: w)));
        var random = new Random(1234);
        var counts = new int[weights.Length];

        const int Picks = 1000;
        // The picked clip is looked up in the array to find its variant; a clip from elsewhere
        // would give -1 and fail the test.
        for (int i = 0; i < Picks; i++) counts[Array.IndexOf(clips, soundEvent.Pick(random).clip)]++;

        for (int i = 0; i < weights.Length; i++)
        {
            double expected = weights[i] / weights.Sum(), share = counts[i] / (double)Picks;
            Assert.True(Math.Abs(share - expected) < 0.04, $"variant {i}: picked {share:P1}, expected {expected:P1}");
        }
    }

    [Fact]
    public void Plays_pick_with_the_managers_random_source_so_a_seed_repeats_the_sequence()
    {
        string Sequence(int seed)
        {
            // Each call builds its own world and bank, so nothing but the seed differs between two
            // calls.
            var fixture = new AudioFixture();
            var variants = Enumerable.Range(0, 4).Select(i => new SoundVariant(AudioFixture.ClipOf(0.01f, $"v{i}")));
            fixture.World.Resources.Register("Pops", () => new SoundBank("Pops", [new SoundEvent("Pop", variants, maxVoices: 100)]));
            fixture.Audio.Mount("Pops");
            fixture.Audio.random = new Random(seed);
            return string.Join(",", Enumerable.Range(0, 20).Select(_ => fixture.Audio.Play("Pop")!.clip.name));
        }

        Assert.Equal(Sequence(7), Sequence(7));
        Assert.NotEqual(Sequence(7), Sequence(8));
    }

    /// <summary>
    /// Each row has one bad value: a weight of zero, below zero or not a number, a volume above 1,
    /// a pitch of zero. NaN needs its own row because every ordered comparison with it is false, so
    /// a plain "weight &lt;= 0" check would let it pass.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(float.NaN, 1f, 1f)]
    [InlineData(1f, 1.5f, 1f)]
    [InlineData(1f, 1f, 0f)]
    public void A_variant_with_a_weight_volume_or_pitch_out_of_range_is_refused(float weight, float volume, float pitch)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundVariant(AudioFixture.ClipOf(0.01f), weight, volume, pitch));
    }
}
