using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>A button that opens one of the publisher's pages, or the game's store page.</summary>
public sealed class LinkToSocial : Behaviour
{
    public enum SOCIAL_TYPE
    {
        YOUTUBE = 0,
        FACEBOOK = 1,
        INSTAGRAM = 2,
        TWITTER = 3,
        RATEUS = 4,
    }

    public const string youtube = "https://www.youtube.com/@quillfern";
    public const string facebook = "https://www.facebook.com/quillfern";
    public const string instagram = "https://www.instagram.com/quillfern";
    public const string twitter = "https://twitter.com/quillfern";
    public const string rateUs = StoreDetails + "?id=" + ServiceSettings.AppId;

    /// <summary>The app store's details page, which takes the package as its "id".</summary>
    private const string StoreDetails = "https://play.google.com/store/apps/details";

    public SOCIAL_TYPE socialType;
    public string url = youtube;

    private Button? _button;

    /// <summary>The store page of the app with that package identifier.</summary>
    public static string storePage(string packageName) => StoreDetails + "?id=" + Uri.EscapeDataString(packageName);

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Start()
    {
        _button?.onClick.AddListener(linkToSocialMedia);
        url = socialType switch
        {
            SOCIAL_TYPE.FACEBOOK => facebook,
            SOCIAL_TYPE.INSTAGRAM => instagram,
            SOCIAL_TYPE.TWITTER => twitter,
            SOCIAL_TYPE.RATEUS => rateUs,
            _ => youtube,
        };
    }

    public void linkToSocialMedia() => Links.open(url);
}
