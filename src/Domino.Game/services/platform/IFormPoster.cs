namespace Domino.Game;

/// <summary>Posts web forms over HTTPS.</summary>
public interface IFormPoster
{
    /// <summary>Posts <paramref name="form"/> URL-encoded to <paramref name="address"/>, off the main thread; the task never throws.</summary>
    Task<FormPostResult> post(Uri address, IReadOnlyList<KeyValuePair<string, string>> form);
}
