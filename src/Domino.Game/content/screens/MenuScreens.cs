using System.Numerics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Content.Screens;

/// <summary>The settings screen with its switches, and a row of links to the publisher's pages and the game's store page.</summary>
public static class MenuScreens
{
    public static SettingsCanvas BuildSettings()
    {
        var root = ScreenKit.Root("SettingsCanvas");
        var card = ScreenKit.Card(root, 1160f);
        ScreenKit.Title(card, "Heading", "SETTINGS", UiStyle.HeadingSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, 110f, 800f, 130f);
        Row<SoundToggle>(card, "Sound", "SOUND", 300f);
        Row<VibrationToggle>(card, "Vibration", "VIBRATION", 470f);
        Row<AdvertsToggle>(card, "Adverts", "ADVERTS", 640f);
        SocialRow(card, 790f);
        ScreenKit.IconButton(card, "Close", UiIcons.Close(UiStyle.Paper), UiStyle.Warn, UiAnchor.TopRight, -20f, 20f, 120f)
            .sceneObject.AddComponent<ReturnButton>();
        return ScreenKit.Finish<SettingsCanvas>(root);
    }

    /// <summary>"FOLLOW US" and one round button for each page.</summary>
    private static void SocialRow(Image card, float y)
    {
        Ui.Text(card, "FollowLabel", "FOLLOW US", UiStyle.SmallSize, UiStyle.Ink).Layout(UiAnchor.Top, 0f, y, 700f, 80f);
        (LinkToSocial.SOCIAL_TYPE type, Sprite icon, Color colour)[] links =
        [
            (LinkToSocial.SOCIAL_TYPE.YOUTUBE, SocialIcons.Video(UiStyle.Paper), UiStyle.Warn),
            (LinkToSocial.SOCIAL_TYPE.FACEBOOK, SocialIcons.Friends(UiStyle.Paper), UiStyle.Calm),
            (LinkToSocial.SOCIAL_TYPE.INSTAGRAM, SocialIcons.Camera(UiStyle.Paper), Palette.Purple),
            (LinkToSocial.SOCIAL_TYPE.TWITTER, SocialIcons.Message(UiStyle.Paper), Palette.Blue),
            (LinkToSocial.SOCIAL_TYPE.RATEUS, UiIcons.StarIcon(UiStyle.Paper), UiStyle.Gold),
        ];
        for (int i = 0; i < links.Length; i++)
        {
            var button = ScreenKit.IconButton(card, links[i].type.ToString(), links[i].icon, links[i].colour, UiAnchor.Top, (i - 2) * 150f, y + 160f, 124f);
            button.sceneObject.AddComponent<LinkToSocial>().socialType = links[i].type;
            button.onClick.AddListener(() => GameSounds.play(GameSounds.Button));
        }
    }

    /// <summary>A label and a switch; the switch's behaviour keeps the setting.</summary>
    private static void Row<T>(Image card, string name, string label, float y) where T : Engine.Core.Behaviour, new()
    {
        Ui.Text(card, name + "Label", label, UiStyle.LabelSize, UiStyle.Ink, TextAlignment.Left).Layout(UiAnchor.Top, -140f, y, 420f, 110f);
        var toggle = Ui.Toggle(card, name + "Toggle", UiStyle.Soft, UiStyle.Go).Layout(UiAnchor.Top, 230f, y, 150f, 110f);
        toggle.sceneObject.AddComponent<T>();
    }
}
