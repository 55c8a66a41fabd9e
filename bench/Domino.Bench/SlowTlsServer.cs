/*
 * Plays a server that accepts a post and then keeps the client waiting. The constructor makes a
 * certificate, starts listening and leaves acceptAll running in the background, which hands each
 * connection to its own serve task. Those tasks share the request counter and the stop token,
 * which Dispose cancels to end the accept loop and the held answers.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Domino.Bench;

/// <summary>An HTTPS server on the loopback interface that takes each request whole and answers only after <see cref="AnswerAfter"/>.</summary>
public sealed class SlowTlsServer : IDisposable
{
    /// <summary>
    /// Longer than the 20 s ReportBench measures, so a post started in that time gets no answer
    /// within it.
    /// </summary>
    public static readonly TimeSpan AnswerAfter = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start; the address is
    /// therefore built after it.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public SlowTlsServer()
    {
        certificate = MakeCertificate();
        _listener.Start();
        address = new Uri($"https://localhost:{((IPEndPoint)_listener.LocalEndpoint).Port}");
        _ = Task.Run(acceptAll);
    }

    public X509Certificate2 certificate { get; }
    public Uri address { get; }
    public int requests => Volatile.Read(ref _requests);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        certificate.Dispose();
    }

    private async Task acceptAll()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so a connection held for 30 s does not keep the next one from being
            // accepted.
            _ = Task.Run(() => serve(client));
        }
    }

    private async Task serve(TcpClient client)
    {
        using (client)
        using (var tls = new SslStream(client.GetStream()))
        {
            try
            {
                await tls.AuthenticateAsServerAsync(certificate);
                var buffer = new byte[4096];
                var seen = new StringBuilder();
                // Searches everything read so far, since the blank line that ends the headers can
                // be split between two reads. A body is not waited for.
                while (!seen.ToString().Contains("\r\n\r\n"))
                {
                    int read = await tls.ReadAsync(buffer, _stop.Token);
                    if (read == 0) return;
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // Counted before the wait, so requests a client later gives up on are included;
                // the increment is atomic because connections run in parallel.
                Interlocked.Increment(ref _requests);
                await Task.Delay(AnswerAfter, _stop.Token);
                await tls.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray(), _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or System.Security.Authentication.AuthenticationException) { }
        }
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=domino bench", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients check the host name of the address, localhost, against this entry.
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddDays(1));
        // The reloaded copy carries its private key and stays usable after made is disposed on
        // return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }
}
