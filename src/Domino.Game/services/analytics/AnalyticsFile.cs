using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The desktop's analytics: every event appended as a JSON line to <see cref="FileName"/> in the data folder, written off the main thread.</summary>
/// <remarks>
/// Sending copies the event into a ring that a writer thread takes whole, so a frame never waits for the disk and,
/// once warm, allocates nothing. A file that cannot be written ends the writing for the run with one warning,
/// given on the main thread at the next event; the game plays on. Milestones of the attribution service go to
/// the same file. The attribution developer key is never kept.
/// </remarks>
public sealed class AnalyticsFile : IAnalyticsSink, IAttribution, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxBytes = 1 << 20;
    public const int Capacity = 1024;

    private static readonly Dictionary<string, object> NoParameters = new();

    private readonly AnalyticsQueue _queue = new(Capacity);
    private readonly AnalyticsLineWriter _writer;
    private readonly Thread _thread;
    private readonly Dictionary<string, object> _milestoneValues = new();
    private volatile string? _failure;
    private bool _warned, _attributionStarted;

    public AnalyticsFile(string dataFolder, long maxBytes = DefaultMaxBytes)
    {
        path = Path.Combine(dataFolder, FileName);
        _writer = new AnalyticsLineWriter(path, maxBytes);
        _thread = new Thread(writeAll) { IsBackground = true, Name = "analytics writer" };
        _thread.Start();
    }

    public string path { get; }

    public bool isReady { get; private set; }

    /// <summary>Events dropped because the writer was a whole ring behind.</summary>
    public int dropped => _queue.dropped;

    public void start(Action ready)
    {
        isReady = true;
        ready();
    }

    public void logEvent(string name, Dictionary<string, object> parameters)
    {
        if (!isReady) return;
        add(name, parameters);
    }

    public void start(string customerUserId, string developerKey, string appId, string callbackObject) => _attributionStarted = true;

    public void trackEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!_attributionStarted) return;
        if (values.Count == 0)
        {
            add(name, NoParameters);
            return;
        }
        _milestoneValues.Clear();
        foreach (var (key, value) in values) _milestoneValues[key] = value;
        add(name, _milestoneValues);
    }

    /// <summary>Waits until every event sent so far is on disk, or for <paramref name="timeout"/>; true when it is.</summary>
    public bool flush(TimeSpan timeout)
    {
        bool drained = _queue.waitDrained(timeout);
        reportFailure();
        return drained;
    }

    public void Dispose()
    {
        _queue.close(discard: false);
        _thread.Join(TimeSpan.FromSeconds(2));
        reportFailure();
        _writer.Dispose();
    }

    private void add(string name, Dictionary<string, object> parameters)
    {
        reportFailure();
        _queue.tryAdd(DateTime.UtcNow.Ticks, name, parameters);
    }

    private void reportFailure()
    {
        if (_failure == null || _warned) return;
        _warned = true;
        Log.Warning($"Analytics are not written this run: {_failure}");
    }

    private void writeAll()
    {
        while (_queue.take(out var batch, out int count))
        {
            try
            {
                for (int i = 0; i < count; i++) _writer.write(batch[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _failure = $"'{path}' cannot be written: {e.Message}";
                _queue.close(discard: true);
            }
            for (int i = 0; i < count; i++) batch[i].clear();
        }
    }
}
