using System.Net.Http;
using System.Security.Cryptography.X509Certificates;

namespace Domino.Game;

/// <summary>Form posts over HTTPS only, with the system's certificate checks: a certificate that does not validate fails the post.</summary>
/// <remarks>
/// The post runs on the thread pool from its first step, so the caller's frame never waits for a name lookup or a
/// handshake. A server that does not answer within <see cref="AnswerTimeout"/> fails the post. Disposing stops
/// every post under way.
/// </remarks>
public sealed class HttpsFormPoster : IFormPoster, IDisposable
{
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(15);

    private readonly HttpClient _client;
    private readonly CancellationTokenSource _stopping = new();

    /// <param name="trustedRoot">the one root certificate trusted in place of the system's; null (always so in the game) keeps the system's</param>
    public HttpsFormPoster(X509Certificate2? trustedRoot = null)
    {
        var handler = new SocketsHttpHandler();
        if (trustedRoot != null)
        {
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { trustedRoot },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }
        _client = new HttpClient(handler) { Timeout = AnswerTimeout };
    }

    public Task<FormPostResult> post(Uri address, IReadOnlyList<KeyValuePair<string, string>> form)
    {
        if (address.Scheme != Uri.UriSchemeHttps) return Task.FromResult(FormPostResult.Failed("refused: not an https address"));
        return Task.Run(() => send(address, form));
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _client.Dispose();
    }

    private async Task<FormPostResult> send(Uri address, IReadOnlyList<KeyValuePair<string, string>> form)
    {
        try
        {
            using var content = new FormUrlEncodedContent(form);
            using var response = await _client.PostAsync(address, content, _stopping.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? FormPostResult.Success : FormPostResult.Failed($"status {(int)response.StatusCode}");
        }
        // The exceptions' own messages name the server: only their kind is passed on.
        catch (HttpRequestException e)
        {
            return FormPostResult.Failed(e.HttpRequestError == HttpRequestError.Unknown ? "the request failed" : e.HttpRequestError.ToString());
        }
        catch (OperationCanceledException)
        {
            return FormPostResult.Failed(_stopping.IsCancellationRequested ? "stopped" : "no answer in time");
        }
        catch (ObjectDisposedException)
        {
            return FormPostResult.Failed("stopped");
        }
    }
}
