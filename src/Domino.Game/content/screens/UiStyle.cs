using Domino.Engine.Rendering;

namespace Domino.Game.Content.Screens;

/// <summary>The colours and sizes the screens share, in reference pixels of the 1080x1920 canvas.</summary>
public static class UiStyle
{
    public static readonly Color Ink = Color.FromHex("#2b2d42");
    public static readonly Color Paper = Color.FromHex("#fffaf0");
    public static readonly Color Shade = new(0.1f, 0.12f, 0.18f, 0.35f);
    public static readonly Color Accent = Color.FromHex("#ff8c42");
    public static readonly Color Go = Color.FromHex("#3fbf6a");
    public static readonly Color Calm = Color.FromHex("#4d8fe8");
    public static readonly Color Warn = Color.FromHex("#e8483f");
    public static readonly Color Soft = Color.FromHex("#e6e1d3");
    public static readonly Color Gold = Color.FromHex("#ffc93c");
    /// <summary>The grey of what is out of use: a locked stage, a switch turned off.</summary>
    public static readonly Color Off = Color.FromHex("#b9b4a8");

    public const float TitleSize = 150f;
    public const float HeadingSize = 96f;
    public const float LabelSize = 64f;
    public const float SmallSize = 48f;
    public const float RoundButton = 150f;
    public const float WideButtonWidth = 520f;
    public const float WideButtonHeight = 150f;
    public const float Margin = 48f;
}
