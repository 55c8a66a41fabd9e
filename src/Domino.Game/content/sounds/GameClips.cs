/*
 * Defers synthesis of each clip until its property is first read, then hands out the same instance
 * on later reads. The properties only unwrap the private lazy fields, whose factories are the
 * recipe methods of the sound classes. GameSoundBank.Create reads the event clips, so building the
 * bank renders them at that moment.
 */
using Domino.Engine.Audio;

namespace Domino.Game.Content.Sounds;

/// <summary>The game's synthesised clips, each made on first use and shared by the whole process.</summary>
public static class GameClips
{
    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, and rethrows a
    /// factory's exception on later reads instead of retrying.
    /// </summary>
    private static readonly Lazy<Clip> _button = new(InterfaceSounds.Button);
    private static readonly Lazy<Clip> _gratz = new(InterfaceSounds.Gratz);
    /// <summary>
    /// The pitch table's length sets the count, so four pitches give variants 0 to 3, all rendered
    /// together on first read.
    /// </summary>
    private static readonly Lazy<Clip[]> _pops = new(() => Variants(ChainSounds.PopPitches.Length, ChainSounds.Pop));
    private static readonly Lazy<Clip[]> _falls = new(() => Variants(ChainSounds.FallPitches.Length, ChainSounds.DominoFall));
    private static readonly Lazy<Clip> _gate = new(PropSounds.Gate);
    private static readonly Lazy<Clip> _break = new(PropSounds.Break);
    private static readonly Lazy<Clip> _rustle = new(PropSounds.Rustle);
    private static readonly Lazy<Clip> _archThrough = new(PropSounds.ArchThrough);
    private static readonly Lazy<Clip> _objectHit = new(PropSounds.ObjectHit);
    /// <summary>
    /// The bank takes neither loop, so building it does not render them.
    /// </summary>
    private static readonly Lazy<Clip> _train = new(LoopSounds.Train);
    private static readonly Lazy<Clip> _fireCrackle = new(LoopSounds.FireCrackle);

    public static Clip Button => _button.Value;
    public static Clip Gratz => _gratz.Value;
    public static IReadOnlyList<Clip> Pops => _pops.Value;
    public static IReadOnlyList<Clip> DominoFalls => _falls.Value;
    public static Clip Gate => _gate.Value;
    public static Clip Break => _break.Value;
    public static Clip Rustle => _rustle.Value;
    public static Clip ArchThrough => _archThrough.Value;
    public static Clip ObjectHit => _objectHit.Value;

    /// <summary>The train engine's chug, made to loop.</summary>
    public static Clip Train => _train.Value;

    /// <summary>A camp fire's or lamp's crackle, made to loop.</summary>
    public static Clip FireCrackle => _fireCrackle.Value;

    /// <summary>
    /// ToArray runs make once per index; a bare Select would synthesise again on each enumeration.
    /// </summary>
    private static Clip[] Variants(int count, Func<int, Clip> make) => Enumerable.Range(0, count).Select(make).ToArray();
}
