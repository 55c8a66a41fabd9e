using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.UI;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Skins;

/// <summary>The skin screen as a player works it: opened from the title, the carousel dragged, tapped and keyed, the action button pressed.</summary>
public static class SkinScreenSteps
{
    public static BallCanvas Screen(GameHarness game) => SceneQueries.FindAny<BallCanvas>(game);
    public static BallScrollView Carousel(GameHarness game) => SceneQueries.FindAny<BallScrollView>(game);
    public static BallSkins Catalogue => BallSkins.instance!;

    /// <summary>Presses the title's skin button and waits until the screen has come in and the carousel rests.</summary>
    public static void OpenSkins(this GameHarness game)
    {
        game.Host.Click(SceneQueries.ButtonOf(SceneQueries.FindAny<TitleCanvas>(game), "Skins"));
        Assert.True(game.Host.RunUntil(() => game.State == GAMESTATE.BALL, 2f), $"the skin screen never opened: {game.State}");
        game.RunSeconds(0.8f);
        game.ThrowIfFailed();
    }

    public static void CloseSkins(this GameHarness game)
    {
        game.Host.Click(SceneQueries.ButtonOf(Screen(game), "Card/Close"));
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.BALL, 2f), "the skin screen never closed");
        game.ThrowIfFailed();
    }

    /// <summary>Drags the carousel by <paramref name="cells"/> cells' widths (positive: towards later skins), holds, lifts and lets it settle.</summary>
    public static void DragCarousel(this GameHarness game, float cells)
    {
        var view = Carousel(game).GetComponent<RectTransform>()!;
        var grid = Carousel(game).GetComponent<RecyclingGrid>()!;
        float cellPixels = (grid.cellSize.X + grid.spacing.X) * view.screenScale.X;
        var from = view.screenCenter + new Vector2(cells > 0 ? 120f : -120f, 0f);
        var to = from - new Vector2(cells * cellPixels, 0f);
        const int frames = 20;
        for (int i = 0; i <= frames; i++)
        {
            game.World.Input.ReportFinger(0, Vector2.Lerp(from, to, i / (float)frames));
            game.Step();
        }
        // Held still before lifting, so the carousel settles where the finger put it rather than gliding on.
        for (int i = 0; i < 10; i++)
        {
            game.World.Input.ReportFinger(0, to);
            game.Step();
        }
        game.Step();
        game.RunSeconds(1f);
        game.ThrowIfFailed();
    }

    public static void PressKey(this GameHarness game, KeyCode key)
    {
        game.World.Input.ReportKey(key);
        game.Step();
        game.RunSeconds(0.6f);
    }

    public static void PressAction(this GameHarness game)
    {
        game.Host.Click(SceneQueries.ButtonOf(Screen(game), "Card/Action"));
        game.RunSeconds(0.3f);
        game.ThrowIfFailed();
    }

    /// <summary>What the panel says: the name, the unlock line on show, the button's label, and the mark shown (null when none).</summary>
    public static (string name, string description, string action, string? mark) Panel(GameHarness game)
    {
        var card = Screen(game).transform.Find("Card")!;
        string Text(string path) => card.Find(path)!.sceneObject.GetComponent<Text>()!.text;
        var unlock = card.Find("Description/Unlock")!.sceneObject;
        var mark = card.Find("Mark")!.sceneObject;
        return (Text("Name"), unlock.activeSelf ? Text("Description/Unlock") : Text("Description/Adverts"), Text("Action/Label"),
            mark.activeSelf ? mark.GetComponent<Image>()!.sprite?.name : null);
    }
}
