namespace Domino.Game.Tests.Support;

/// <summary>A system opener that records the addresses it is handed instead of starting a browser.</summary>
public sealed class RecordingOpener : ILinkOpener
{
    public readonly List<string> opened = new();

    public void open(WebAddress address) => opened.Add(address.text);

    /// <summary>For the harness's <c>services</c>: registers this opener.</summary>
    public Action<GameHarness> register => game => game.World.Services.Register<ILinkOpener>(this);
}
