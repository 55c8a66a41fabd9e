/*
 * Switches the editor between its modes by key and checks both what appears and what the rest of
 * the game does meanwhile. Camera mode stops the clock and sets the static maxCamera.isON, so the
 * tests also check that both are restored, by the same key or by leaving for the title.
 * EditorDriver supplies the input and the access to the editor, its popup and the game.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Rendering;
using Domino.Game.Editor;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Editor;

/// <summary>The editor's modes and windows: camera mode, the hidden panels, the help, the drawings count, leaving and coming back.</summary>
public sealed class EditorModesTests
{
    [Fact]
    public void Camera_mode_pauses_the_game_ignores_editing_and_orbits_pans_and_zooms_the_view()
    {
        using var editor = new EditorDriver();
        var camera = Camera.main!;
        var banner = editor.Editor._camModeBanner!;
        var orbit = camera.sceneObject.GetComponent<maxCamera>()!;
        float distance = Vector3.Distance(camera.transform.position, orbit.target!.position);

        editor.Key(KeyCode.Tab);
        Assert.True(maxCamera.isON);
        Assert.True(banner.activeSelf);
        Assert.Equal(0f, editor.Game.World.Clock.timeScale);
        // Outside camera mode Q takes a domino, so an empty hand shows that editing keys are
        // ignored here.
        editor.Key(KeyCode.Q);
        Assert.Null(editor.Editor.held);

        var rotation = camera.transform.rotation;
        editor.HoverPixel(new Vector2(360f, 640f));
        editor.Hold(1, true);
        editor.HoverPixel(new Vector2(420f, 600f));
        editor.Hold(1, false);
        // The dot product of two rotations is the cosine of half the angle between them, so a
        // value below 0.999 asks for a turn of more than about 5 degrees. The unchanged distance
        // below shows that the camera circled its target.
        Assert.True(Quaternion.Dot(rotation, camera.transform.rotation) < 0.999f, "the view did not turn");
        Assert.Equal(distance, Vector3.Distance(camera.transform.position, orbit.target.position), 3);

        // Sixty notches ask for more zoom than there is, so the distance must come to rest at
        // minDistance.
        for (int i = 0; i < 60; i++) editor.Wheel(1f);
        Assert.Equal(orbit.minDistance, Vector3.Distance(camera.transform.position, orbit.target.position), 2);

        editor.Key(KeyCode.Tab);
        Assert.False(maxCamera.isON);
        Assert.False(banner.activeSelf);
        Assert.Equal(1f, editor.Game.World.Clock.timeScale);
    }

    [Fact]
    public void The_back_quote_hides_and_shows_the_panels_and_F1_the_list_of_keys()
    {
        using var editor = new EditorDriver();
        var panels = SceneQueries.FindAny<ToggleUI>(editor.Game)._can!;
        var help = SceneQueries.FindAny<EditorHelp>(editor.Game);

        editor.Key(KeyCode.BackQuote);
        Assert.False(panels.activeSelf);
        editor.Key(KeyCode.BackQuote);
        Assert.True(panels.activeSelf);

        editor.Key(KeyCode.F1);
        Assert.True(help.isShown);
        // Escape also opens the question about leaving, so with the help open it must close only
        // the help.
        editor.Key(KeyCode.Escape);
        Assert.False(help.isShown);
        Assert.False(editor.Popup.isShown);
    }

    [Fact]
    public void The_drawings_count_stays_between_0_and_5()
    {
        using var editor = new EditorDriver();
        var count = editor.Editor._dcs!;
        // Seven clicks are more than the five steps of the range, so the count has to stop at its
        // limit in both directions.
        for (int i = 0; i < 7; i++) editor.ClickButton("More");
        Assert.Equal(DragCountSetter.Most, count.dragCount);
        Assert.Equal("Drag Count: 5", count._text!.text);
        for (int i = 0; i < 7; i++) editor.ClickButton("Fewer");
        Assert.Equal(0, count.dragCount);
    }

    [Fact]
    public void Esc_asks_before_leaving_for_the_title_and_F2_on_the_title_opens_the_editor_again()
    {
        using var editor = new EditorDriver();
        // Leaving from camera mode is the harder case, because the clock stands still and isON is
        // set. Both must be back to normal on the title.
        editor.Key(KeyCode.Tab);
        editor.Key(KeyCode.Escape);
        Assert.Equal(EditorEscape.LeaveQuestion, editor.Popup.message);
        editor.WaitForPopup();

        editor.Key(KeyCode.Return);
        editor.Game.WaitForStage();

        Assert.Equal(DominoGame.GameSceneName, editor.Game.World.Scenes.activeScene.name);
        Assert.Equal(GAMESTATE.TITLE, editor.Game.State);
        Assert.Equal(1f, editor.Game.World.Clock.timeScale);
        Assert.False(maxCamera.isON);

        editor.Key(KeyCode.F2);
        editor.Frame(2);
        Assert.Equal(DominoGame.EditSceneName, editor.Game.World.Scenes.activeScene.name);
        Assert.NotNull(editor.Editor);
    }
}
