using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Editor;

namespace Domino.Game.Tests.Support;

/// <summary>The stage editor in a headless game, worked like an author works it: the mouse over floor points, clicks, keys, the wheel.</summary>
/// <remarks>Each frame reports the whole input state, as the desktop host does: the mouse, finger 0 while the left button is down, held keys.</remarks>
public sealed class EditorDriver : IDisposable
{
    private readonly HashSet<KeyCode> _held = new();
    private Vector2 _pointer = new(360f, 640f);
    private readonly bool[] _buttons = new bool[3];

    public EditorDriver(string? dataDir = null, string? editorFile = null)
    {
        Game = new GameHarness(dataDir: dataDir, editor: true, editorFile: editorFile);
        Frame(2);
    }

    public GameHarness Game { get; }
    public InstantiateDomino Editor => SceneQueries.Find<InstantiateDomino>(Game)!;
    public string StageFolder => Path.Combine(Game.DataDir, StageSaver.StagesFolderName);
    public EditorPopup Popup => SceneQueries.FindAny<EditorPopup>(Game);

    /// <summary>Screen pixels of a world point through the editor's camera.</summary>
    public Vector2 Pixel(Vector3 world)
    {
        Game.World.MakeCurrent();
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Frame(int count = 1, float scroll = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            var input = Game.World.Input;
            input.ReportMouse(_pointer, i == 0 ? scroll : 0f, _buttons[0], _buttons[1], _buttons[2]);
            if (_buttons[0]) input.ReportFinger(0, _pointer);
            foreach (var key in _held) input.ReportKey(key);
            Game.Step();
        }
        Game.ThrowIfFailed();
    }

    /// <summary>Moves the mouse over a floor point (x, z) and lets a frame pass.</summary>
    public void Hover(float x, float z) => HoverPixel(Pixel(new Vector3(x, 0f, z)));

    public void HoverPixel(Vector2 pixel)
    {
        _pointer = pixel;
        Frame();
    }

    /// <summary>Presses and releases a mouse button (0 left, 1 right) over a floor point.</summary>
    public void Click(float x, float z, int button = 0)
    {
        Hover(x, z);
        Press(button);
    }

    /// <summary>Clicks the middle of a UI element.</summary>
    public void Click(Behaviour element)
    {
        HoverPixel(HeadlessClicks.ScreenCenterOf(element));
        Press(0);
    }

    /// <summary>Holds a mouse button for some frames, then lets go.</summary>
    public void Press(int button, int frames = 1)
    {
        _buttons[button] = true;
        Frame(frames);
        _buttons[button] = false;
        Frame();
    }

    public void Hold(int button, bool down) => _buttons[button] = down;

    /// <summary>Presses a key for one frame with modifiers held around it.</summary>
    public void Key(KeyCode key, params KeyCode[] modifiers)
    {
        foreach (var m in modifiers) _held.Add(m);
        Frame();
        _held.Add(key);
        Frame();
        _held.Remove(key);
        Frame();
        foreach (var m in modifiers) _held.Remove(m);
    }

    public void HoldKey(KeyCode key, bool down)
    {
        if (down) _held.Add(key);
        else _held.Remove(key);
    }

    public void Wheel(float notches) => Frame(scroll: notches);

    /// <summary>Clicks a field, types the text and ends with Return; what the field held before is deleted first.</summary>
    public void Type(InputField field, string text)
    {
        Click(field);
        while (field.text.Length > 0)
        {
            _held.Add(KeyCode.Backspace);
            Frame();
            _held.Remove(KeyCode.Backspace);
            Frame();
        }
        foreach (char c in text)
        {
            Game.World.Input.ReportCharacter(c);
            Frame();
        }
        Key(KeyCode.Return);
    }

    /// <summary>Clicks a button of the panels by its object's name.</summary>
    public void ClickButton(string name) => Click(FindButton(name));

    public Button FindButton(string name)
    {
        Game.World.MakeCurrent();
        return SceneQueries.FindNamed<Button>(Game, name);
    }

    /// <summary>Runs frames until the editor has heard how its write ended.</summary>
    public void WaitForSave()
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Editor.savePending && DateTime.UtcNow < until)
        {
            Thread.Sleep(1);
            Frame();
        }
        Assert.False(Editor.savePending, "the save never ended");
    }

    /// <summary>Types a name into the file field and clicks Save, answering yes when asked to overwrite.</summary>
    public void SaveAs(string name, bool overwrite = true)
    {
        Type(Editor._fileNameTextField!, name);
        ClickButton("Save");
        if (Popup.isShown && Popup.message == InstantiateDomino.OverwriteQuestion)
        {
            WaitForPopup();
            Click(overwrite ? Popup._yesBtn! : Popup._noBtn!);
        }
        WaitForSave();
    }

    /// <summary>Types a name into the file field and clicks Load.</summary>
    public void LoadFrom(string name)
    {
        Type(Editor._fileNameTextField!, name);
        ClickButton("Load");
        Frame(10);
    }

    /// <summary>Lets the popup grow until its buttons take clicks.</summary>
    public void WaitForPopup() => Frame(30);

    public void Dispose() => Game.Dispose();
}
