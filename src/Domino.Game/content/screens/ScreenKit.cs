using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>Helpers for building screens: an inactive canvas root to fill, and the fade and slide elements.</summary>
/// <remarks>A screen is built under an inactive root and activated once complete, so every behaviour wakes with its
/// fields set: the screen finds all its elements, buttons find their screen, and slides remember where they hide.</remarks>
public static class ScreenKit
{
    /// <summary>An inactive root with a canvas; call <see cref="Finish{T}"/> when its elements are built.</summary>
    public static Canvas Root(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name, active: false);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>Adds the screen behaviour and wakes the whole screen.</summary>
    public static T Finish<T>(Canvas root) where T : Behaviour, new()
    {
        var screen = root.sceneObject.AddComponent<T>();
        root.sceneObject.SetActive(true);
        return screen;
    }

    /// <summary>Makes an element fade in and out with all the graphics below it, up to <paramref name="opaque"/> when shown.</summary>
    public static T Fade<T>(this T element, float duration = 0.3f, float delay = 0f, float opaque = 1f) where T : Behaviour
    {
        var fade = element.sceneObject.AddComponent<RectTransformAlphaTween>();
        fade._isRecursive = true;
        fade._opaque = opaque;
        fade._duration = duration;
        fade._initialDelay = delay;
        fade._showEase = Ease.OutSine;
        fade._hideEase = Ease.InSine;
        return element;
    }

    /// <summary>Makes an element slide in from <paramref name="hiddenOffset"/> away from where it is laid out, and back out there.</summary>
    public static T Slide<T>(this T element, Vector2 hiddenOffset, float duration = 0.4f, float delay = 0f) where T : Behaviour
    {
        var rt = element.GetComponent<RectTransform>()!;
        var shown = rt.anchoredPosition;
        rt.anchoredPosition = shown + hiddenOffset;
        var slide = element.sceneObject.AddComponent<RectTransformMoveTween>();
        slide._destination = shown;
        slide._duration = duration;
        slide._initialDelay = delay;
        slide._showEase = Ease.OutBack;
        slide._hideEase = Ease.InBack;
        return element;
    }

    /// <summary>A round button showing an icon.</summary>
    public static Button IconButton(Behaviour parent, string name, Sprite icon, Engine.Rendering.Color background, UiAnchor anchor, float x, float y, float size = UiStyle.RoundButton)
    {
        var button = Ui.Button(parent, name, background, cornerRadius: size / 2f).Layout(anchor, x, y, size, size);
        button.pressedScale = 0.92f;
        var image = Ui.Icon(button, "Icon", icon);
        image.raycastTarget = false;
        image.rectTransform.Fill(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        return button;
    }

    /// <summary>A wide button with a label.</summary>
    public static Button WideButton(Behaviour parent, string name, string label, Engine.Rendering.Color background, UiAnchor anchor, float x, float y)
    {
        var button = Ui.Button(parent, name, background, label, UiStyle.LabelSize, cornerRadius: UiStyle.WideButtonHeight / 2f)
            .Layout(anchor, x, y, UiStyle.WideButtonWidth, UiStyle.WideButtonHeight);
        button.pressedScale = 0.95f;
        return button;
    }

    /// <summary>A dimmed backdrop that fades, and a card on it that slides up from below the screen.</summary>
    /// <param name="delay">seconds the card waits before it comes, leaving the diorama in plain sight</param>
    public static Image Card(Canvas root, float height, float y = 0f, float delay = 0f)
    {
        var dim = Ui.Image(root, "Dim", UiStyle.Shade);
        dim.rectTransform.Fill();
        dim.Fade(0.3f, delay, opaque: UiStyle.Shade.a);
        var card = Ui.Image(root, "Card", UiStyle.Paper, 60f).Layout(UiAnchor.Center, 0f, y, 880f, height);
        card.Slide(new Vector2(0f, 1600f), 0.4f, delay);
        return card;
    }

    /// <summary>A text with a soft shadow, readable over the diorama.</summary>
    public static Text Title(Behaviour parent, string name, string text, float size, Engine.Rendering.Color color)
    {
        var label = Ui.Text(parent, name, text, size, color);
        label.effect = TextEffect.Shadow;
        label.effectColor = UiStyle.Ink.WithAlpha(0.55f);
        label.effectDistance = new Vector2(5f, 6f);
        return label;
    }
}
