/*
 * Opens the skin screen and moves the carousel by drags, wheel, keys and taps, then compares the
 * selected index with the text that Panel reads off the screen. Movement takes time to settle, so
 * the tests that send raw input run the game for 0.8 s before they look. Cells are reused while
 * scrolling, so a cell is looked up by its index at the moment it is needed. Selecting a skin only
 * shows it; the action button unlocks or equips it, and Catalogue.currentSkinIndex tells which one
 * is equipped.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using MaUtils;
using static Domino.Game.Tests.Skins.SkinScreenSteps;

namespace Domino.Game.Tests.Skins;

/// <summary>The skin carousel headless: dragged, wheeled, keyed and tapped, settling on a skin, and equipping it.</summary>
public class SkinCarouselTests
{
    /// <summary>
    /// No advert service is passed in, so a press on "watch Ad" pays at once, which the equipping
    /// test counts on.
    /// </summary>
    private static GameHarness Game(string? dataDir = null)
    {
        var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], dataDir: dataDir);
        game.WaitForStage();
        return game;
    }

    [Fact]
    public void The_first_opening_shows_the_equipped_skin_and_a_drag_settles_on_the_next_one_in_the_middle()
    {
        using var game = Game();
        game.OpenSkins();
        Assert.Equal(("Classic", "unlocked", "select", "equipped"), Panel(game));
        Assert.Equal(0, Carousel(game).context.selectedIndex);

        // The distance is in cells: 1 moves from index 0 to index 1.
        game.DragCarousel(1f);
        Assert.Equal(1, Carousel(game).context.selectedIndex);
        Assert.Equal(("Bakery", "clear stage 1", "locked", "locked"), Panel(game));
        var grid = Carousel(game).GetComponent<RecyclingGrid>()!;
        // Compared without tolerance: the carousel must come to rest exactly on the centred
        // position, not just near it.
        Assert.Equal(grid.CenteredPositionOf(1), Carousel(game).GetComponent<ScrollView>()!.scrollPosition);
        // The active check leaves out reused cells that are switched off at the moment.
        var middle = Carousel(game).cells.Single(c => c.index == 1 && c.isActiveAndEnabled);
        // Positions run across the view, with 0.5 as its middle.
        Assert.Equal(0.5f, middle.currentPosition, 3);
        Assert.Equal("Bakery", middle.id);
    }

    [Fact]
    public void Scrolling_across_every_skin_and_back_reuses_the_first_screenful_of_cells()
    {
        using var game = Game();
        game.OpenSkins();
        var carousel = Carousel(game);
        int made = carousel.cells.Count;
        // Fewer cells than the six skins, so scrolling to the end cannot work without reusing
        // them.
        Assert.InRange(made, 3, 5);

        game.DragCarousel(2f);
        game.DragCarousel(2f);
        // The drags add up to 7 cells from index 0, past the last index 5, so the selection must
        // stop at the end. The drag of -9 overshoots the start in the same way.
        game.DragCarousel(3f);
        Assert.Equal(Catalogue.loadedSkins.Length - 1, carousel.context.selectedIndex);
        Assert.Equal(("Crowd", "watch ads x4", "watch Ad", "locked"), Panel(game));
        game.DragCarousel(-9f);
        Assert.Equal(0, carousel.context.selectedIndex);
        Assert.Equal(made, carousel.cells.Count);
    }

    [Fact]
    public void The_wheel_the_arrow_keys_and_taps_move_the_selection_and_taps_outside_the_skins_do_nothing()
    {
        using var game = Game();
        game.OpenSkins();
        var carousel = Carousel(game);
        var view = carousel.GetComponent<RectTransform>()!;

        // The pointer has to be over the carousel for the wheel to reach it; one notch of -1 moves
        // one skin to the right.
        game.World.Input.ReportMouse(view.screenCenter, -1f, left: false);
        game.Step();
        game.RunSeconds(0.8f);
        Assert.Equal(1, carousel.context.selectedIndex);

        game.PressKey(KeyCode.RightArrow);
        Assert.Equal(2, carousel.context.selectedIndex);
        Assert.Equal("Handheld", Panel(game).name);
        game.PressKey(KeyCode.LeftArrow);
        Assert.Equal(1, carousel.context.selectedIndex);

        // A tap on the next cell brings it to the middle; on the middle one, nothing changes.
        var next = carousel.cells.Single(c => c.index == 2);
        game.Host.Click(next._face!);
        game.RunSeconds(0.8f);
        Assert.Equal(2, carousel.context.selectedIndex);
        // Looked up again, because the scroll may have moved other cells about.
        var middle = carousel.cells.Single(c => c.index == 2 && c.isActiveAndEnabled);
        Assert.Equal(0.5f, middle.currentPosition, 3);
        game.Host.Click(middle._face!);
        game.RunSeconds(0.8f);
        Assert.Equal(2, carousel.context.selectedIndex);

        // One below and one above the valid indices; both are ignored and the selection stays at
        // 2.
        carousel.SelectCell(-1);
        carousel.SelectCell(Catalogue.loadedSkins.Length);
        game.RunSeconds(0.8f);
        Assert.Equal(2, carousel.context.selectedIndex);
    }

    [Fact]
    public void Equipping_bursts_and_marks_the_skin_and_reopening_brings_it_back_while_other_unlocked_skins_show_no_mark()
    {
        using var game = Game();
        game.OpenSkins();
        game.PressKey(KeyCode.RightArrow);
        game.PressKey(KeyCode.RightArrow);
        Assert.Equal(("Handheld", "watch ads x2", "watch Ad", "locked"), Panel(game));
        // Two presses take the count from 2 to 1 and then to unlocked. Unlocking does not equip:
        // the mark is null and index 0 is still the equipped one.
        game.PressAction();
        Assert.Equal(("Handheld", "watch ads x1", "watch Ad", "locked"), Panel(game));
        game.PressAction();
        Assert.Equal(("Handheld", "unlocked", "select", null), Panel(game));
        Assert.Equal(0, Catalogue.currentSkinIndex);

        var cell = Carousel(game).cells.Single(c => c.index == 2 && c.isActiveAndEnabled);
        var face = cell._face!.transform;
        // The third press, now on "select", is the one that equips.
        game.PressAction();
        Assert.True(cell._burst!.particleCount > 0, "the equipped cell did not burst");
        Assert.Equal(("Handheld", "unlocked", "select", "equipped"), Panel(game));
        Assert.Equal(2, Catalogue.currentSkinIndex);
        Assert.Equal(DOMINO_SKIN.GAMEBOY, DominoHelper.CURRENT_SKIN);
        Assert.Equal(Vector3.One, face.localScale);

        // Back at index 0, Classic is unlocked but no longer equipped, so its mark is null. The
        // screen is closed here on purpose: reopening at index 2 shows that the equipped skin
        // decides, not the place last looked at.
        game.PressKey(KeyCode.LeftArrow);
        game.PressKey(KeyCode.LeftArrow);
        Assert.Equal(("Classic", "unlocked", "select", null), Panel(game));
        game.CloseSkins();
        game.RunSeconds(0.5f);
        game.OpenSkins();
        Assert.Equal(2, Carousel(game).context.selectedIndex);
        Assert.Equal(("Handheld", "unlocked", "select", "equipped"), Panel(game));
    }

    [Fact]
    public void The_button_of_a_locked_stage_skin_does_nothing()
    {
        using var game = Game();
        game.OpenSkins();
        game.DragCarousel(3f);
        Assert.Equal(("Downtown", "clear stage 11", "locked", "locked"), Panel(game));
        // Two presses would unlock an advert skin such as Handheld; a skin won by a stage must not
        // move at all.
        game.PressAction();
        game.PressAction();
        Assert.Equal(("Downtown", "clear stage 11", "locked", "locked"), Panel(game));
        Assert.Equal(0, Catalogue.currentSkinIndex);
        Assert.False(Catalogue.loadedSkins[3].isUnlocked);
    }
}
