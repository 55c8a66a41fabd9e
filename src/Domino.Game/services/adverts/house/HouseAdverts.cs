using Domino.Engine.Core;

namespace Domino.Game.Services.House;

/// <summary>The persistent home of the house adverts: the full-screen panel, the banner strip, and the clock their loads run on.</summary>
public sealed class HouseAdverts : Behaviour
{
    public const string ObjectName = "[PERSISTENT]HouseAdverts";

    public HouseAdPanel panel { get; private set; } = null!;
    public HouseBanner banner { get; private set; } = null!;

    public static HouseAdverts Build()
    {
        var obj = new SceneObject(ObjectName);
        SceneObject.DontDestroyOnLoad(obj);
        var adverts = obj.AddComponent<HouseAdverts>();
        adverts.panel = HouseAdPanelBuilder.Build(obj.transform);
        adverts.banner = HouseBannerBuilder.Build(obj.transform);
        return adverts;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, which an advert's freeze does not stop.</summary>
    public void after(float seconds, Action action) => StartRoutine(RealTimeDelay.then(seconds, action));
}
