using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;

namespace Domino.Game.Editor;

/// <summary>The editor panels' building blocks, in reference pixels from a parent's top left: compact, for a mouse rather than a finger.</summary>
public static class EditorUiKit
{
    public const float FontSize = 36f;
    public const float SmallFont = 28f;
    public static readonly Color Panel = UiStyle.Paper.WithAlpha(0.93f);
    public static readonly Color FieldColour = Color.FromHex("#ffffff");
    public static readonly Color ButtonColour = UiStyle.Calm;

    /// <summary>A canvas built inactive, so the behaviours put on it wake with their fields set; activate it once complete.</summary>
    public static Canvas InactiveCanvas(string name, int sortOrder)
    {
        var obj = new SceneObject(name, active: false);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public static Button Button(Behaviour parent, string name, string label, float x, float y, float width, float height, Color? colour = null)
    {
        var button = Ui.Button(parent, name, colour ?? ButtonColour, label, FontSize, cornerRadius: 14f);
        button.rectTransform.Anchor(UiAnchor.TopLeft).At(x, y).Size(width, height);
        button.pressedScale = 0.95f;
        return button;
    }

    public static InputField Field(Behaviour parent, string name, string placeholder, float x, float y, float width, float height)
    {
        var field = Ui.InputField(parent, name, FieldColour, placeholder, FontSize);
        field.rectTransform.Anchor(UiAnchor.TopLeft).At(x, y).Size(width, height);
        var frame = field.sceneObject.GetComponent<Image>()!;
        frame.cornerRadius = 10f;
        return field;
    }

    public static Text Label(Behaviour parent, string name, string text, float x, float y, float width, float height,
        float fontSize = FontSize, TextAlignment alignment = TextAlignment.Left)
    {
        var label = Ui.Text(parent, name, text, fontSize, UiStyle.Ink, alignment);
        label.rectTransform.Anchor(UiAnchor.TopLeft).At(x, y).Size(width, height);
        return label;
    }

    /// <summary>A panel's backdrop at a point of its canvas.</summary>
    public static Image Backdrop(Behaviour parent, string name, UiAnchor anchor, float x, float y, float width, float height)
    {
        var panel = Ui.Image(parent, name, Panel, 24f);
        panel.rectTransform.Anchor(anchor).At(x, y).Size(width, height);
        return panel;
    }

    /// <summary>An element of no looks, for grouping, placed from its parent's top left.</summary>
    public static RectTransform Group(Behaviour parent, string name, float x, float y, float width, float height) =>
        Ui.Element(parent, name).Anchor(UiAnchor.TopLeft).At(x, y).Size(width, height);
}
