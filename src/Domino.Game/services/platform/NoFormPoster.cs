namespace Domino.Game;

/// <summary>The posts of a world with no network: each fails at once.</summary>
public sealed class NoFormPoster : IFormPoster
{
    public Task<FormPostResult> post(Uri address, IReadOnlyList<KeyValuePair<string, string>> form) => Task.FromResult(FormPostResult.Failed("no network"));
}
