using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The settings screen with its switches.</summary>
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

    /// <summary>A label and a switch; the switch's behaviour keeps the setting.</summary>
    private static void Row<T>(Image card, string name, string label, float y) where T : Engine.Core.Behaviour, new()
    {
        Ui.Text(card, name + "Label", label, UiStyle.LabelSize, UiStyle.Ink, TextAlignment.Left).Layout(UiAnchor.Top, -140f, y, 420f, 110f);
        var toggle = Ui.Toggle(card, name + "Toggle", UiStyle.Soft, UiStyle.Go).Layout(UiAnchor.Top, 230f, y, 150f, 110f);
        toggle.sceneObject.AddComponent<T>();
    }
}
