/*
 * Checks how mounting decides which events can play. Mounts are counted per bank, and a bank
 * answers plays while its count is above zero; where several hold the same event, the one mounted
 * first answers. SoundBankMounter ties such mounts to the life of an object.
 */
using Domino.Engine.Audio;
using Domino.Engine.Core;

namespace Domino.Engine.Tests.Audio;

public class BankMountTests
{
    private readonly AudioFixture _fixture = new();
    private AudioEvents Audio => _fixture.Audio;

    /// <summary>
    /// Each row gives the mounts, the unmounts and whether the bank is then gone. With two mounts
    /// and one unmount the count is 1, so "Click" still plays.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void A_bank_stays_playable_until_unmounted_as_often_as_mounted(int mounts, int unmounts, bool gone)
    {
        for (int i = 0; i < mounts; i++) Assert.True(Audio.Mount(AudioFixture.Bank));
        for (int i = 0; i < unmounts; i++) Assert.True(Audio.Unmount(AudioFixture.Bank));

        Assert.Equal(gone, Audio.Play("Click") == null);
        Assert.Equal(mounts - unmounts, Audio.MountCount(AudioFixture.Bank));
    }

    [Fact]
    public void An_event_no_mounted_bank_holds_plays_nothing_and_is_not_recorded()
    {
        var player = new RecordingPlayer();
        Audio.player = player;
        Audio.Mount(AudioFixture.Bank);

        Assert.Null(Audio.Play("Missing"));
        Assert.Empty(player.started);
        Assert.Empty(Audio.played);
    }

    [Fact]
    public void Mounting_an_unknown_bank_or_unmounting_one_never_mounted_warns_and_changes_nothing()
    {
        var lines = new List<string>();
        // The sink is static and would outlive this test, so the finally block clears it even when
        // an assertion fails.
        Log.Sink = (_, line) => lines.Add(line);
        try
        {
            Assert.False(Audio.Mount("NoSuchBank"));
            Assert.False(Audio.Unmount(AudioFixture.Bank));
        }
        finally
        {
            Log.Sink = null;
        }

        Assert.Equal(["Sound bank 'NoSuchBank' not found: nothing mounted", "Sound bank 'Bank' is not mounted"], lines);
        Assert.Equal(0, Audio.MountCount("NoSuchBank"));
    }

    [Fact]
    public void When_two_banks_hold_an_event_the_first_mounted_plays_until_it_goes()
    {
        Audio.Mount(AudioFixture.Bank);
        Audio.Mount(AudioFixture.OtherBank);
        Assert.Equal("fromBank", Audio.Play("Shared")!.clip.name);

        Audio.Unmount(AudioFixture.Bank);
        // Plays of one event within a frame share a voice, so the second play waits for the next
        // frame to get a pick of its own.
        _fixture.Host.Step();
        Assert.Equal("fromOther", Audio.Play("Shared")!.clip.name);
    }

    [Fact]
    public void The_mounter_mounts_its_list_when_it_starts_and_takes_every_mount_back_when_destroyed()
    {
        var obj = new SceneObject("Banks");
        var mounter = obj.AddComponent<SoundBankMounter>();
        // One bank is listed twice on purpose: it must be mounted twice, and both mounts must be
        // taken back.
        mounter.banks.AddRange([AudioFixture.Bank, AudioFixture.Bank, AudioFixture.OtherBank]);
        // Adding a component does not start it; that happens in the first step, which leaves time
        // to fill the list.
        Assert.Equal(0, Audio.MountCount(AudioFixture.Bank));

        _fixture.Host.Step();
        Assert.Equal(2, Audio.MountCount(AudioFixture.Bank));
        Assert.Equal(1, Audio.MountCount(AudioFixture.OtherBank));

        SceneObject.Destroy(obj);
        // The destruction is carried out in this step, and the mounts go with it.
        _fixture.Host.Step();
        Assert.Equal(0, Audio.MountCount(AudioFixture.Bank));
        Assert.Equal(0, Audio.MountCount(AudioFixture.OtherBank));
        Assert.Null(Audio.Play("Click"));
    }
}
