namespace Domino.Game.Content.Promotion;

/// <summary>The publisher's other games that the cross-promotion button shows, each with its loop and store address.</summary>
public static class PromotedGames
{
    public static CPVideoList All() => new()
    {
        list =
        [
            new VideoAndUrl { name = "Paper Harbour", androidUrl = LinkToSocial.storePage("com.quillfern.paperharbour"), videoClip = PromoArt.PaperBoat() },
            new VideoAndUrl { name = "Kite Weather", androidUrl = LinkToSocial.storePage("com.quillfern.kiteweather"), videoClip = PromoArt.Kite() },
            new VideoAndUrl { name = "Pebble Pile", androidUrl = LinkToSocial.storePage("com.quillfern.pebblepile"), videoClip = PromoArt.PebbleStack() },
            // Out on the other platform only: the list drops it when loaded.
            new VideoAndUrl { name = "Tide Clock", iosUrl = "https://apps.example.org/tide-clock" },
        ],
    };
}
