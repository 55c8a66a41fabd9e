/*
 * Runs a text field through whole edits with simulated input. A click gives it focus, then
 * reported characters and keys reach it when the host steps, and Return or a press elsewhere ends
 * the edit. The tests read the text, the focus, the placeholder and the end event.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Engine.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void A_clicked_field_takes_typed_characters_and_backspace_until_return_ends_the_edit()
    {
        var ui = new UiScene();
        var field = Ui.InputField(ui.Panel, "Name", Color.White, "stage name").Layout(UiAnchor.Top, 0, 40, 600, 100);
        field.characterLimit = 6;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        var input = ui.Host.World.Input;

        ui.Host.Click(field);
        Assert.True(field.isFocused);
        // The limit of 6 keeps "stage " with its space and drops the 1 and the 2. Backspace then
        // removes the space, which makes room for the 9.
        foreach (char c in "stage 12") input.ReportCharacter(c);
        ui.Host.Step();
        Assert.Equal("stage ", field.text);
        input.ReportKey(KeyCode.Backspace);
        ui.Host.Step();
        input.ReportCharacter('9');
        ui.Host.Step();
        input.ReportKey(KeyCode.Return);
        ui.Host.Step();

        Assert.False(field.isFocused);
        Assert.Equal("stage9", field.text);
        Assert.Equal(new[] { "stage9" }, ended);
        Assert.Equal("stage9", field.textComponent!.text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_the_placeholder_shows_while_empty()
    {
        var ui = new UiScene();
        var field = Ui.InputField(ui.Panel, "Name", Color.White, "stage name").Layout(UiAnchor.Top, 0, 40, 600, 100);
        ui.Host.Step();
        Assert.True(field.placeholder!.enabled);

        ui.Host.Click(field);
        Assert.False(field.placeholder.enabled);
        // The point lies far below the field, which spans 20 to 70 pixels from the top. Nothing
        // was typed, so the placeholder returns.
        ui.Host.Tap(new Vector2(20, 900));

        Assert.False(field.isFocused);
        Assert.True(field.placeholder.enabled);
    }
}
