namespace Domino.Game;

/// <summary>One of the publisher's other games, as the cross-promotion button shows it.</summary>
public sealed class VideoAndUrl
{
    public string name = "";

    /// <summary>Its store address on the other mobile platform; not read here.</summary>
    public string iosUrl = "";

    public string androidUrl = "";

    public PromoClip? videoClip;
}
