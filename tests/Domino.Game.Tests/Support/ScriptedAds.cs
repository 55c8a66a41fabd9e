/*
 * Lets a test play the advert network by hand: calls from the game only leave a line in a log, and
 * the test answers by raising the matching event itself. The two directions are not linked, so
 * nothing finishes loading, displays or pays a reward until the test says so. Raising an event
 * does not change the ready set either; a test that needs a format to report ready must add it
 * there itself.
 */
namespace Domino.Game.Tests.Support;

/// <summary>An advert service the test drives by hand: it records every call, is ready when told, and raises the events the test asks for.</summary>
public sealed class ScriptedAds : IAdProvider
{
    /// <summary>
    /// Kept in call order. Load and show entries include the format, but the unit is dropped from
    /// every entry.
    /// </summary>
    public readonly List<string> calls = new();
    public readonly HashSet<AdFormat> ready = new();

    public event Action? initialized;
    public event Action<AdFormat, string>? loaded;
    public event Action<AdFormat, string, int>? loadFailed;
    public event Action<AdFormat, string>? displayed;
    public event Action<AdFormat, string>? hidden;
    public event Action<AdFormat, string, int>? failedToDisplay;
    public event Action<string, string, int>? receivedReward;

    public void initialize(string sdkKey, string userId, bool userConsent) => calls.Add("initialize");
    public void createBanner(string unit) => calls.Add("create Banner");
    public void showBanner(string unit) => calls.Add("show Banner");
    public void hideBanner(string unit) => calls.Add("hide Banner");
    public void load(AdFormat format, string unit) => calls.Add($"load {format}");
    /// <summary>
    /// Readiness is per format, whatever the unit, and asking leaves no entry in the log.
    /// </summary>
    public bool isReady(AdFormat format, string unit) => ready.Contains(format);
    public void show(AdFormat format, string unit) => calls.Add($"show {format}");

    /// <summary>
    /// Matches the whole entry, so counting "load" without its format gives 0.
    /// </summary>
    public int count(string call) => calls.Count(c => c == call);

    public void finishInitializing() => initialized?.Invoke();
    public void failLoad(AdFormat format) => loadFailed?.Invoke(format, "unit", 204);
    public void finishLoad(AdFormat format) => loaded?.Invoke(format, "unit");
    public void display(AdFormat format) => displayed?.Invoke(format, "unit");
    public void failDisplay(AdFormat format) => failedToDisplay?.Invoke(format, "unit", -1);
    public void grantReward() => receivedReward?.Invoke("unit", "reward", 1);
    public void hide(AdFormat format) => hidden?.Invoke(format, "unit");

    /// <summary>For the harness's <c>services</c>: registers this service.</summary>
    public Action<GameHarness> register => game => game.World.Services.Register<IAdProvider>(this);
}
