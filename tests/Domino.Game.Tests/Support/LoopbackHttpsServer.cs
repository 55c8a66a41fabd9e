using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using System.Security.Cryptography.X509Certificates;

namespace Domino.Game.Tests.Support;

/// <summary>An HTTPS server on the loopback interface that keeps every form posted to the access path and answers with the status the test asks for.</summary>
public sealed class LoopbackHttpsServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentQueue<List<KeyValuePair<string, string>>> _posts = new();

    /// <param name="status">the status of the answer to the post numbered from 1</param>
    /// <param name="answerAfter">how long each answer waits</param>
    public LoopbackHttpsServer(X509Certificate2 certificate, Func<int, int>? status = null, TimeSpan answerAfter = default)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(certificate)));
        _app = builder.Build();
        _app.Run(async context =>
        {
            if (context.Request.Path != ReportServer.AccessPath || context.Request.Method != "POST")
            {
                context.Response.StatusCode = 404;
                return;
            }
            var form = await context.Request.ReadFormAsync();
            _posts.Enqueue(form.SelectMany(f => f.Value.Select(v => new KeyValuePair<string, string>(f.Key, v ?? ""))).ToList());
            if (answerAfter > TimeSpan.Zero) await Task.Delay(answerAfter, context.RequestAborted);
            context.Response.StatusCode = status?.Invoke(_posts.Count) ?? 200;
        });
        _app.StartAsync().GetAwaiter().GetResult();
        string bound = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        address = new Uri($"https://localhost:{new Uri(bound).Port}");
    }

    public Uri address { get; }

    /// <summary>The forms posted so far, each as its fields in the order sent.</summary>
    public List<List<KeyValuePair<string, string>>> posts => _posts.ToList();

    public int count => _posts.Count;

    public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
