using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>Builds UI elements in code: each call makes a scene object under a parent element and returns its main component.</summary>
/// <remarks>
/// A parent is any component of a UI element (a canvas, an image, a button...). New elements sit at
/// the parent's centre at a default size; place them with <see cref="RectTransformExtensions.Layout{T}"/>.
/// </remarks>
public static class Ui
{
    public static readonly Color DefaultTextColor = new(0.2f, 0.2f, 0.25f);

    /// <summary>A root object with a canvas over the whole screen.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element, for grouping and layout.</summary>
    public static RectTransform Element(Behaviour parent, string name) => Create(parent, name);

    public static Image Image(Behaviour parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = Create(parent, name).sceneObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>An image showing a sprite, in the sprite's own colours.</summary>
    public static Image Icon(Behaviour parent, string name, Sprite sprite)
    {
        var image = Image(parent, name, Color.White);
        image.sprite = sprite;
        return image;
    }

    public static Text Text(Behaviour parent, string name, string text, float fontSize, Color? color = null,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Create(parent, name).sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? DefaultTextColor;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A rounded button, with a label filling it when <paramref name="label"/> is given.</summary>
    public static Button Button(Behaviour parent, string name, Color color, string? label = null, float fontSize = 64f,
        Color? labelColor = null, float cornerRadius = 32f)
    {
        var background = Image(parent, name, color, cornerRadius);
        var button = background.sceneObject.AddComponent<Button>();
        if (label != null) Text(background, "Label", label, fontSize, labelColor ?? Color.White).rectTransform.Fill();
        return button;
    }

    /// <summary>A rounded box with a mark inside that shows while the toggle is on.</summary>
    public static Toggle Toggle(Behaviour parent, string name, Color box, Color mark, bool isOn = false, float cornerRadius = 24f)
    {
        var background = Image(parent, name, box, cornerRadius);
        var check = Image(background, "Mark", mark, cornerRadius * 0.6f);
        check.raycastTarget = false;
        check.rectTransform.Fill(16, 16, 16, 16);
        var toggle = background.sceneObject.AddComponent<Toggle>();
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A clipping viewport with a background, and an empty content element anchored at its top left.</summary>
    public static ScrollView ScrollView(Behaviour parent, string name, Color background, bool vertical = true)
    {
        var viewport = Image(parent, name, background);
        var view = viewport.sceneObject.AddComponent<ScrollView>();
        view.vertical = vertical;
        view.horizontal = !vertical;
        var content = Element(viewport, "Content");
        content.anchorMin = content.anchorMax = Vector2.Zero;
        content.pivot = Vector2.Zero;
        content.sizeDelta = Vector2.Zero;
        view.content = content;
        return view;
    }

    /// <summary>A one-line text field with a placeholder shown while it is empty.</summary>
    public static InputField InputField(Behaviour parent, string name, Color background, string placeholder, float fontSize = 48f)
    {
        var box = Image(parent, name, background, 16f);
        var text = Text(box, "Text", "", fontSize, DefaultTextColor, TextAlignment.Left);
        text.wrap = false;
        text.rectTransform.Fill(24, 8, 24, 8);
        var hint = Text(box, "Placeholder", placeholder, fontSize, UiColors.Fade(DefaultTextColor, 0.45f), TextAlignment.Left);
        hint.wrap = false;
        hint.rectTransform.Fill(24, 8, 24, 8);
        var field = box.sceneObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    private static RectTransform Create(Behaviour parent, string name)
    {
        var parentRect = parent.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{parent.name}' is not a UI element", nameof(parent));
        var obj = new SceneObject(name);
        obj.transform.SetParent(parentRect.transform, false);
        return obj.AddComponent<RectTransform>();
    }
}
