/*
 * Builds the headless world that the audio tests share, with two banks registered but not mounted,
 * so that no event plays until a test mounts one.
 */
using Domino.Engine.Audio;
using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Engine.Tests.Audio;

/// <summary>A headless world with small banks registered, and clips of known lengths.</summary>
internal sealed class AudioFixture
{
    public const string Bank = "Bank";
    public const string OtherBank = "OtherBank";

    public AudioFixture()
    {
        // Both banks hold "Shared" with differently named clips, so the clip's name shows which
        // bank answered.
        World.Resources.Register(Bank, () => new SoundBank(Bank, [new SoundEvent("Click", ClipOf(0.1f, "click")), new SoundEvent("Shared", ClipOf(0.1f, "fromBank"))]));
        World.Resources.Register(OtherBank, () => new SoundBank(OtherBank, [new SoundEvent("Shared", ClipOf(0.1f, "fromOther"))]));
    }

    public HeadlessHost Host { get; } = new();
    public GameWorld World => Host.World;
    public AudioEvents Audio => World.Audio;

    /// <summary>
    /// The samples are all zero; only the length matters here.
    /// </summary>
    public static Clip ClipOf(float seconds, string name = "clip") => new(name, new short[(int)(seconds * Clip.DefaultSampleRate)]);
}
