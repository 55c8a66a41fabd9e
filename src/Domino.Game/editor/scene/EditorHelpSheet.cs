/*
 * Lays out the key list in two passes over the same groups: the first counts lines to size the
 * card, the second places the labels down a running y. The finished overlay is hidden and its root
 * returned, for EditorHelp to hold.
 */
using Domino.Engine.Core;
using Domino.Engine.UI;
using Domino.Game.Content.Screens;

namespace Domino.Game.Editor;

/// <summary>The help overlay: every key of <see cref="EditorKeys"/> in two columns on a card over a dimmed screen.</summary>
public static class EditorHelpSheet
{
    private const float LineHeight = 44f;
    private const float KeysWidth = 330f;

    /// <summary>The overlay's root, hidden until F1.</summary>
    public static SceneObject Build(Canvas canvas)
    {
        var dim = Ui.Image(canvas, "Dim", UiStyle.Shade.WithAlpha(0.55f));
        dim.rectTransform.Fill();
        int lines = 0;
        // The extra 2 lines are the title plus half a line above it and half a line after the
        // entries. A group of 3 entries takes 5 lines, 220 high; change the spacing below and this
        // count must follow.
        foreach (var group in EditorKeys.All) lines += group.entries.Length + 2;
        // The 120 covers the 100 above the first group and a margin of 20 at the bottom.
        float height = lines * LineHeight + 120f;
        var card = Ui.Image(dim, "Card", UiStyle.Paper, 40f).Layout(UiAnchor.Center, 0f, 0f, 1020f, height);
        EditorUiKit.Label(card, "Heading", "Editor keys (F1 or Esc closes)", 40f, 30f, 940f, 60f, 40f);
        float y = 100f;
        foreach (var group in EditorKeys.All)
        {
            y += LineHeight * 0.5f;
            var title = EditorUiKit.Label(card, group.title, group.title, 40f, y, 940f, LineHeight, 32f);
            title.color = UiStyle.Calm;
            y += LineHeight;
            foreach (var (keys, action) in group.entries)
            {
                EditorUiKit.Label(card, "Keys", keys, 40f, y, KeysWidth, LineHeight, 27f);
                EditorUiKit.Label(card, "Action", action, 40f + KeysWidth, y, 940f - KeysWidth, LineHeight, 27f);
                y += LineHeight;
            }
            y += LineHeight * 0.5f;
        }
        dim.sceneObject.SetActive(false);
        return dim.sceneObject;
    }
}
