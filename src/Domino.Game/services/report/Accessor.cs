using System.Collections;
using System.Globalization;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Game;

namespace Quillfern;

/// <summary>Posts the access report to the publisher's server at most once a UTC day, trying up to <see cref="retryCount"/> more times a second apart.</summary>
/// <remarks>
/// The post runs off the main thread; its outcome is taken up by a routine, so no frame waits for it. With no
/// server set the report is off. A run that gives up stores nothing, so the next start tries again. The log
/// names neither the server nor an identifier.
/// </remarks>
public sealed class Accessor : Behaviour
{
    public const string lastAccess = "PREF_LAST_ACCESS_DATE";
    public const string NoAccessYet = "new";

    /// <summary>The short UTC date text stored after a report; any other text counts as no report yet.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    public int retryCount = 10;
    public bool isInstall;

    private Routine? _posting;

    /// <summary>The access endpoint, or null when no server is set.</summary>
    public Uri? url => GameServices.settings.reportServer is { } server ? ReportServer.AccessAddress(server) : null;

    public string CountryCode => GameServices.device.regionCode;

    public string Platform => "android";

    /// <summary>Whether a report succeeded on today's UTC date; also notes whether one ever did.</summary>
    public bool DidAccessToday
    {
        get
        {
            string stored = PlayerPrefs.GetString(lastAccess, NoAccessYet);
            isInstall = !DateOnly.TryParseExact(stored, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
            return stored == today;
        }
    }

    /// <summary>Posts the report unless one succeeded today, the report is off, or a post is under way.</summary>
    public void Access(Identifier identifier, Referrer referrer)
    {
        if (DidAccessToday || _posting is { isRunning: true }) return;
        if (url is not { } endpoint)
        {
            Log.Info("No report server is set: the access report is off.");
            return;
        }
        _posting = StartRoutine(PostAccess(endpoint, form(identifier, referrer), retryCount));
    }

    private static string today => DateTime.UtcNow.ToString(DateFormat, CultureInfo.InvariantCulture);

    private List<KeyValuePair<string, string>> form(Identifier identifier, Referrer referrer)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new("cc", CountryCode),
            new("platform", Platform),
            new("package_name", GameServices.device.packageName),
            new("cuid", identifier.CustomUser),
            new("idfv", identifier.ForVendor),
            new("access_type", isInstall ? "install" : "access"),
        };
        if (identifier.TrackingEnabled) fields.Add(new("idfa", identifier.ForAdvertising));
        if (referrer.Network == Network.Facebook)
        {
            fields.Add(new("network", Network.Facebook.ToString().ToLowerInvariant()));
            fields.Add(new("deeplink_content", referrer.ReferrerContent));
        }
        return fields;
    }

    private IEnumerator PostAccess(Uri endpoint, List<KeyValuePair<string, string>> form, int retriesLeft)
    {
        while (true)
        {
            var posting = GameServices.formPoster.post(endpoint, form);
            yield return new WaitUntil(() => posting.IsCompleted);
            var result = posting.Result;
            if (result.succeeded)
            {
                PlayerPrefs.SetString(lastAccess, today);
                PlayerPrefs.Save();
                Log.Info("The access report was posted.");
                yield break;
            }
            if (retriesLeft <= 0)
            {
                Log.Info($"The access report was not posted ({result.failure}); the next start tries again.");
                yield break;
            }
            retriesLeft--;
            Log.Info($"The access report was not posted ({result.failure}); trying again in a second.");
            yield return new WaitRealSeconds(1f);
        }
    }
}
