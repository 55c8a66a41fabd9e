using System.Collections;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Game;

namespace Quillfern;

/// <summary>The install referrer: the network an install came through, found once from the social network's deferred app link and kept.</summary>
/// <remarks>The search waits up to <see cref="findReferTimeOut"/> real seconds for the social network to start, asking once a second.</remarks>
public sealed class Referrer : Behaviour
{
    public const string referrer = "PREF_REFERRER";

    public bool isReferrerReady;
    public Action? onReferrerReady;
    public string ReferrerContent = "";
    public float findReferTimeOut = 30f;

    /// <summary>One wait for every second of the search, so asking allocates nothing.</summary>
    private static readonly WaitRealSeconds OneSecond = new(1f);

    public bool IsReferrerReady => isReferrerReady;

    /// <summary>The stored network, or none; setting none stores nothing.</summary>
    public Network? Network
    {
        get => PlayerPrefs.HasKey(referrer) ? (Quillfern.Network)PlayerPrefs.GetInt(referrer) : null;
        set
        {
            if (value is not { } network) return;
            PlayerPrefs.SetInt(referrer, (int)network);
            PlayerPrefs.Save();
        }
    }

    protected override void Start()
    {
        if (Network != null) ready();
        else StartRoutine(search());
    }

    private IEnumerator search()
    {
        float countdown = findReferTimeOut;
        while (true)
        {
            if (GameServices.analytics.isReady)
            {
                GameServices.appLinks.fetchDeferredAppLink(FetchAppLinkCallback);
                break;
            }
            countdown -= 1f;
            if (countdown < 0f) break;
            yield return OneSecond;
        }
        ready();
    }

    private void FetchAppLinkCallback(string targetUrl)
    {
        if (string.IsNullOrEmpty(targetUrl)) return;
        Network = Quillfern.Network.Facebook;
        ReferrerContent = targetUrl;
    }

    private void ready()
    {
        isReferrerReady = true;
        onReferrerReady?.Invoke();
    }
}
