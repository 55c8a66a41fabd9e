/*
 * Builds the stage list under an inactive root: a card with a heading, a close button, a row of
 * chapter tabs and one grid of tiles. The stage count shapes only the tabs; the grid holds a
 * single chapter's worth of tiles whatever the count. Tabs and Tile attach their behaviours and
 * fill in their fields before Finish adds the StageSelectCanvas and activates everything, so new
 * elements belong before that call. The canvas then receives the controller, the tabs and the
 * tiles, both arrays in display order.
 */
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The stage list: a tab per chapter of twenty stages and a grid of tiles with each stage's stars.</summary>
public static class StageSelectScreen
{
    private const int Columns = 4;
    /// <summary>
    /// The steps include the gaps: 20 between columns and 22 between rows.
    /// </summary>
    private const float TileWidth = 180f, TileHeight = 190f, ColumnStep = 200f, RowStep = 212f;
    /// <summary>
    /// Distances down from the card's top. The tabs are 96 high and end at 346, clear of the grid
    /// at 390.
    /// </summary>
    private const float GridTop = 390f, TabsTop = 250f, TabsWidth = 800f;

    public static StageSelectCanvas Build(GameController controller, int stages)
    {
        var root = ScreenKit.Root("StageSelectCanvas");
        var card = ScreenKit.Card(root, 1540f);
        ScreenKit.Title(card, "Heading", "STAGES", UiStyle.HeadingSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 110f, 800f, 130f);
        ScreenKit.IconButton(card, "Close", UiIcons.Close(UiStyle.Paper), UiStyle.Warn, UiAnchor.TopRight, -20f, 20f, 120f)
            .sceneObject.AddComponent<ReturnButton>();
        var tabs = Tabs(card, stages);
        // Five rows of four columns hold the twenty tiles of a chapter; a larger chapter would run
        // past this height.
        var grid = Ui.Element(card, "Grid").Layout(UiAnchor.Top, 0f, GridTop, Columns * ColumnStep, 5 * RowStep);
        var tiles = new StageTile[StageSelectCanvas.StagesPerChapter];
        for (int i = 0; i < tiles.Length; i++) tiles[i] = Tile(grid, i);
        var screen = ScreenKit.Finish<StageSelectCanvas>(root);
        // These can be set only now, because Finish is what creates the screen.
        screen._gameController = controller;
        screen._tabs = tabs;
        screen._tiles = tiles;
        return screen;
    }

    private static ChapterTab[] Tabs(Image card, int stages)
    {
        // At least one tab is made even when there are no chapters, which also keeps the division
        // below from meeting a zero.
        var tabs = new ChapterTab[Math.Max(StageSelectCanvas.chapterCount(stages), 1)];
        float step = TabsWidth / tabs.Length;
        // Few tabs stop at 260 wide, while many shrink to leave 20 between them: four tabs have a
        // step of 200 and a width of 180.
        float width = Math.Min(260f, step - 20f);
        for (int c = 0; c < tabs.Length; c++)
        {
            int first = c * StageSelectCanvas.StagesPerChapter + 1;
            // Subtracting half of the last index centres the row: three tabs stand at -1, 0 and 1
            // steps from the middle.
            var button = Ui.Button(card, $"Chapter{c + 1}", UiStyle.Soft, cornerRadius: 40f)
                .Layout(UiAnchor.Top, (c - (tabs.Length - 1) / 2f) * step, TabsTop, width, 96f);
            button.pressedScale = 0.95f;
            // The last chapter may be short, so its end is capped at the stage count: with 45
            // stages the third tab reads 41-45.
            var label = Ui.Text(button, "Label", $"{first}-{Math.Min(first + StageSelectCanvas.StagesPerChapter - 1, stages)}", UiStyle.SmallSize, UiStyle.Ink);
            label.raycastTarget = false;
            label.rectTransform.Fill();
            var tab = button.sceneObject.AddComponent<ChapterTab>();
            tab._chapter = c;
            tab._label = label;
            (tab._selectedColor, tab._otherColor, tab._selectedText, tab._otherText) = (UiStyle.Accent, UiStyle.Soft, UiStyle.Paper, UiStyle.Ink);
            tabs[c] = tab;
        }
        return tabs;
    }

    private static StageTile Tile(RectTransform grid, int index)
    {
        // Four columns fall at -300, -100, 100 and 300 from the grid's middle.
        float x = (index % Columns - (Columns - 1) / 2f) * ColumnStep;
        // The integer division has to come first, as it turns the index into a whole row: index 5
        // gives row 1, so y is 212.
        float y = index / Columns * RowStep;
        var button = Ui.Button(grid, $"Tile{index + 1}", UiStyle.Calm, cornerRadius: 36f).Layout(UiAnchor.Top, x, y, TileWidth, TileHeight);
        button.pressedScale = 0.93f;
        // A locked tile keeps its own grey rather than the faded tint of a disabled button.
        button.disabledColor = Color.White;
        var number = ScreenKit.Title(button, "Number", "1", UiStyle.LabelSize, UiStyle.Paper).Layout(UiAnchor.Top, 0f, 18f, TileWidth, 100f);
        number.effectDistance = new System.Numerics.Vector2(3f, 4f);
        number.raycastTarget = false;
        var stars = new Image[StarRating.MostStars];
        for (int s = 0; s < stars.Length; s++)
        {
            // The offsets centre exactly three stars, with the middle one 8 units higher; another
            // MostStars would need a new formula.
            stars[s] = Ui.Icon(button, $"Star{s}", UiIcons.StarIcon(Color.White)).Layout(UiAnchor.Top, (s - 1) * 50f, s == 1 ? 118f : 126f, 48f, 48f);
            stars[s].raycastTarget = false;
        }
        var padlock = Ui.Icon(button, "Padlock", UiIcons.Padlock(UiStyle.Paper)).Layout(UiAnchor.Center, 0f, 0f, 90f, 90f);
        padlock.raycastTarget = false;
        var tile = button.sceneObject.AddComponent<StageTile>();
        // Relies on Ui.Button putting its Image on the button's own object.
        tile._background = button.GetComponent<Image>();
        tile._number = number;
        tile._stars = stars;
        tile._padlock = padlock;
        (tile._openColor, tile._currentColor, tile._lockedColor) = (UiStyle.Calm, UiStyle.Accent, UiStyle.Off);
        (tile._earnedColor, tile._missedColor) = (UiStyle.Gold, UiStyle.Paper.WithAlpha(0.35f));
        return tile;
    }
}
