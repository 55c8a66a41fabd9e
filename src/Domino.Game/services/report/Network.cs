namespace Quillfern;

/// <summary>The kinds of advertising network an install can come from; this game only ever sets and reports <see cref="Facebook"/>.</summary>
public enum Network
{
    Facebook = 1,
    SearchAds = 2,
    VideoAds = 3,
    MediationAds = 4,
    OfferWall = 5,
    PlayableAds = 6,
    RewardedVideo = 7,
    CrossPromotion = 8,
    Influencer = 9,
    ShortVideo = 10,
    Messaging = 11,
    PhotoSharing = 12,
    Microblog = 13,
}
