/*
 * Exercises the title's promotion button: the looping pictures, the tap that opens a store address
 * and reports a click, the choice of game, and the case with nothing to offer. A recording opener
 * takes the place of the system's, so the tests can compare the address with the game being
 * played. The promotion list comes from the game's resources, and one theory replaces it there.
 */
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Services;

/// <summary>The title's cross-promotion button: a loop of another game, a tap that opens its store page and reports "CP Click".</summary>
public class CrossPromotionTests
{
    [Fact]
    public void The_button_plays_a_promoted_game_and_a_tap_opens_its_store_page_and_reports_the_click()
    {
        var opener = new RecordingOpener();
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], services: g =>
        {
            HouseAds.Desktop(g);
            opener.register(g);
        });
        game.WaitForStage();
        game.Step();
        var promotion = SceneQueries.FindAny<CPButton>(game);
        var player = promotion.GetComponent<PromoPlayer>()!;
        var shown = new HashSet<Sprite>();
        // Thirty samples four frames apart cover 120 frames; more than five different pictures
        // show that the loop moves.
        for (int i = 0; i < 30; i++)
        {
            game.Step(4);
            shown.Add(player._screen!.sprite!);
        }
        Assert.True(player.isPlaying);
        Assert.True(shown.Count > 5, $"the loop shows {shown.Count} pictures");
        // Taken before the tap, so the address and the event are compared with the game on show at
        // that moment.
        var playing = promotion.playing!;
        Assert.Contains(player._screen!.sprite!, playing.videoClip!.frames);
        int before = AnalyticsLines.Read(game).Count;
        game.Host.Click(SceneQueries.FindNamed<Button>(game, "Promotion"));
        Assert.Equal([playing.androidUrl], opener.opened);
        Assert.Equal([$"CP Click {{game: {playing.name}, retention: 0, remote_id: dafault}}"], AnalyticsLines.Since(game, before));
    }

    [Fact]
    public void Only_games_with_an_Android_address_are_promoted_and_each_of_them_comes_up()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        var promotion = SceneQueries.FindAny<CPButton>(game);
        var names = new HashSet<string>();
        // The choice varies from call to call, so sixty calls give each of the three games ample
        // chance to appear.
        for (int i = 0; i < 60; i++)
        {
            promotion.shuffleVideo();
            names.Add(promotion.playing!.name);
        }
        // A set has no dependable order, so the names are sorted before comparing.
        Assert.Equal(["Kite Weather", "Paper Harbour", "Pebble Pile"], names.Order());
    }

    /// <summary>
    /// The second row registers an object of another type, so the lookup finds something that is
    /// not a promotion list. Factories are passed so that each game makes its own object.
    /// </summary>
    public static TheoryData<string, Func<object>> NothingToPromote => new()
    {
        { "a list whose games have no Android address", () => new CPVideoList { list = [new VideoAndUrl { name = "Elsewhere", iosUrl = "https://apps.example.org/x" }] } },
        { "no list at all", () => new object() },
    };

    [Theory]
    [MemberData(nameof(NothingToPromote))]
    public void With_nothing_to_promote_the_button_is_hidden_and_does_nothing(string _, Func<object> list)
    {
        var opener = new RecordingOpener();
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], services: g =>
        {
            // Registered under the name the button looks up, so this list is used in place of the
            // usual one.
            g.World.Resources.Register(CPVideoList.ResourceName, list);
            opener.register(g);
        });
        game.WaitForStage();
        var promotion = SceneQueries.FindAny<CPButton>(game);
        var button = SceneQueries.FindNamed<Button>(game, "Promotion");
        Assert.False(button.sceneObject.activeSelf);
        // Regaining focus must not bring the button back. The store link is then called directly,
        // because a hidden button cannot be tapped.
        game.World.NotifyFocus(true);
        promotion.linkToStore();
        Assert.False(button.sceneObject.activeSelf);
        Assert.Null(promotion.playing);
        Assert.Empty(opener.opened);
    }
}
