/*
 * Builds the settings card from the top down: three switch rows, a row of link buttons and a close
 * button. Row pairs a label with a Switch and puts the setting's own behaviour on the same object
 * as the Toggle, while SwitchLook on that object receives the parts it has to draw. Positions are
 * fixed offsets from the card's top, so a new row means moving what lies below it and perhaps
 * enlarging the card.
 */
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
        // Rows are 170 apart and 110 high, which leaves 60 between them.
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
            // The 2 is the middle index of five links, giving centres from -300 to 300 with gaps
            // of 26 between buttons. Another link needs a new middle index, or the row goes off
            // centre.
            var button = ScreenKit.IconButton(card, links[i].type.ToString(), links[i].icon, links[i].colour, UiAnchor.Top, (i - 2) * 150f, y + 160f, 124f);
            button.sceneObject.AddComponent<LinkToSocial>().socialType = links[i].type;
            button.onClick.AddListener(() => GameSounds.play(GameSounds.Button));
        }
    }

    private const float TrackWidth = 230f, TrackHeight = 110f, KnobSize = 88f;

    /// <summary>A label and a switch; the switch's behaviour keeps the setting.</summary>
    private static void Row<T>(Image card, string name, string label, float y) where T : Engine.Core.Behaviour, new()
    {
        Ui.Text(card, name + "Label", label, UiStyle.LabelSize, UiStyle.Ink, TextAlignment.Left).Layout(UiAnchor.Top, -150f, y, 420f, 110f);
        // The behaviour is added after Switch has put Toggle and SwitchLook on the object, so it
        // can find them beside it.
        Switch(card, name + "Toggle", 220f, y).sceneObject.AddComponent<T>();
    }

    /// <summary>A pill-shaped track with a round knob at its on or off end and the word for its state.</summary>
    private static Toggle Switch(Image card, string name, float x, float y)
    {
        // A corner radius of half the height gives the round ends; the knob uses half its size in
        // the same way to become a circle.
        var track = Ui.Image(card, name, UiStyle.Soft, TrackHeight / 2f).Layout(UiAnchor.Top, x, y, TrackWidth, TrackHeight);
        var state = Ui.Text(track, "State", SwitchLook.OffLabel, UiStyle.SmallSize * 0.8f, UiStyle.Paper).Layout(UiAnchor.Center, 0f, 0f, 110f, TrackHeight);
        // The word and the knob ignore touches, so a press on them reaches the track, which
        // carries the Toggle.
        state.raycastTarget = false;
        var knob = Ui.Image(track, "Knob", UiStyle.Paper, KnobSize / 2f).Layout(UiAnchor.Center, 0f, 0f, KnobSize, KnobSize);
        knob.raycastTarget = false;
        var toggle = track.sceneObject.AddComponent<Toggle>();
        var look = track.sceneObject.AddComponent<SwitchLook>();
        look._toggle = toggle;
        look._track = track;
        look._knob = knob.rectTransform;
        look._label = state;
        (look._onColor, look._offColor) = (UiStyle.Go, UiStyle.Off);
        // The knob moves 60 either way from the centre. Its edge then stops at 60 + 44 = 104 of
        // the track's 115, and the gap of 11 equals the one above and below it.
        look._knobTravel = (TrackWidth - TrackHeight) / 2f;
        // Works out at 38 from the centre, moving the word off the knob's end of the track.
        look._labelOffset = KnobSize / 2f - 6f;
        return toggle;
    }
}
