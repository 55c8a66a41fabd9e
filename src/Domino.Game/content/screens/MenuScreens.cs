using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using MaUtils;

namespace Domino.Game.Content.Screens;

/// <summary>The settings screen with its switches, and the skin screen.</summary>
public static class MenuScreens
{
    public static SettingsCanvas BuildSettings()
    {
        var root = ScreenKit.Root("SettingsCanvas");
        var card = ScreenKit.Card(root, 930f);
        ScreenKit.Title(card, "Heading", "SETTINGS", UiStyle.HeadingSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 110f, 800f, 130f);
        Row<SoundToggle>(card, "Sound", "SOUND", 300f);
        Row<VibrationToggle>(card, "Vibration", "VIBRATION", 470f);
        Row<AdvertsToggle>(card, "Adverts", "ADVERTS", 640f);
        ScreenKit.IconButton(card, "Close", UiIcons.Close(UiStyle.Paper), UiStyle.Warn, UiAnchor.TopRight, -20f, 20f, 120f)
            .sceneObject.AddComponent<ReturnButton>();
        return ScreenKit.Finish<SettingsCanvas>(root);
    }

    public static BallCanvas BuildSkins()
    {
        var root = ScreenKit.Root("BallCanvas");
        var card = ScreenKit.Card(root, 1200f);
        ScreenKit.Title(card, "Heading", "SKINS", UiStyle.HeadingSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 110f, 800f, 130f);
        var skins = Enum.GetValues<DOMINO_SKIN>();
        for (int i = 0; i < skins.Length; i++)
        {
            float x = (i % 2 == 0 ? -1 : 1) * 190f;
            float y = 260f + i / 2 * 290f;
            Tile(card, skins[i], x, y);
        }
        ScreenKit.IconButton(card, "Close", UiIcons.Close(UiStyle.Paper), UiStyle.Warn, UiAnchor.TopRight, -20f, 20f, 120f)
            .sceneObject.AddComponent<ReturnButton>();
        return ScreenKit.Finish<BallCanvas>(root);
    }

    /// <summary>A label and a switch; the switch's behaviour keeps the setting.</summary>
    private static void Row<T>(Image card, string name, string label, float y) where T : Engine.Core.Behaviour, new()
    {
        Ui.Text(card, name + "Label", label, UiStyle.LabelSize, UiStyle.Ink, TextAlignment.Left).Layout(UiAnchor.Top, -140f, y, 420f, 110f);
        var toggle = Ui.Toggle(card, name + "Toggle", UiStyle.Soft, UiStyle.Go).Layout(UiAnchor.Top, 230f, y, 150f, 110f);
        toggle.sceneObject.AddComponent<T>();
    }

    /// <summary>A skin's tile: its look, its name, and a padlock until the skin can be used.</summary>
    private static void Tile(Image card, DOMINO_SKIN skin, float x, float y)
    {
        bool usable = skin == DOMINO_SKIN.DEAFULT;
        var tile = Ui.Button(card, $"Skin{skin}", usable ? UiStyle.Soft : UiStyle.Soft.Scaled(0.85f), cornerRadius: 36f).Layout(UiAnchor.Top, x, y, 340f, 260f);
        tile.interactable = usable;
        var (a, b, c) = SkinColours(skin);
        Ui.Icon(tile, "Look", UiIcons.Dominoes(a, b, c, Palette.Pip)).Layout(UiAnchor.Top, 0f, 20f, 150f, 150f).raycastTarget = false;
        Ui.Text(tile, "Name", skin == DOMINO_SKIN.DEAFULT ? "CLASSIC" : skin.ToString(), UiStyle.SmallSize * 0.8f, UiStyle.Ink).Layout(UiAnchor.Bottom, 0f, -20f, 320f, 60f);
        if (!usable) Ui.Icon(tile, "Lock", UiIcons.Padlock(UiStyle.Ink)).Layout(UiAnchor.TopRight, -16f, 16f, 70f, 70f).raycastTarget = false;
        tile.onClick.AddListener(() => DominoHelper.CURRENT_SKIN = skin);
    }

    private static (Color, Color, Color) SkinColours(DOMINO_SKIN skin) => skin switch
    {
        DOMINO_SKIN.BREAD => (Color.FromHex("#e3b778"), Color.FromHex("#c98b4a"), Color.FromHex("#f3d9a4")),
        DOMINO_SKIN.BUILDING => (Color.FromHex("#8fa3b8"), Color.FromHex("#5f7186"), Color.FromHex("#b8c7d6")),
        DOMINO_SKIN.GAMEBOY => (Color.FromHex("#9aa38f"), Color.FromHex("#6b7a5a"), Color.FromHex("#c6ccb5")),
        DOMINO_SKIN.HUMAN => (Color.FromHex("#f2b48c"), Color.FromHex("#4d8fe8"), Color.FromHex("#e8483f")),
        DOMINO_SKIN.TAPE => (Color.FromHex("#3a3a44"), Color.FromHex("#e8483f"), Color.FromHex("#f2c230")),
        _ => (Palette.Red, Palette.Blue, Palette.Yellow),
    };
}
