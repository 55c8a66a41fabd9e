using Domino.Engine.Core;
using Domino.Engine.UI;
using MaUtils;

namespace Domino.Game;

/// <summary>The cross-promotion button: it plays the loop of a game picked at random, and a tap opens that game's store page and reports "CP Click".</summary>
/// <remarks>With no list, or a list with no entries, the button is hidden and a tap does nothing.</remarks>
public sealed class CPButton : Behaviour
{
    public PromoPlayer? _vp;
    public CPVideoList? _videoList;

    private readonly Dictionary<string, object> _params = new() { ["game"] = "" };
    private Button? _button;
    private int _mediaIndex;

    /// <summary>The game being promoted, or null when there is none.</summary>
    public VideoAndUrl? playing => hasEntries ? _videoList!.list[_mediaIndex] : null;

    private bool hasEntries => _videoList is { list.Count: > 0 };

    protected override void Awake()
    {
        _videoList ??= Resources.Load<CPVideoList>(CPVideoList.ResourceName);
        if (_videoList == null) Log.Error("Video list Scriptable Object is NULL!");
        _vp ??= GetComponent<PromoPlayer>();
        _button = sceneObject.GetComponentInChildren<Button>(true);
    }

    protected override void OnEnable() => shuffleVideo();

    protected override void Start() => _button?.onClick.AddListener(linkToStore);

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) shuffleVideo();
    }

    public void shuffleVideo()
    {
        _button?.sceneObject.SetActive(hasEntries);
        if (!hasEntries) return;
        _mediaIndex = DominoHelper.random.Next(_videoList!.list.Count);
        if (_vp == null) return;
        _vp.clip = _videoList.list[_mediaIndex].videoClip;
        _vp.Stop();
        _vp.Play();
    }

    public void linkToStore()
    {
        if (playing is not { } game) return;
        Links.open(_videoList!.getUrl(_mediaIndex));
        _params["game"] = game.name;
        ThirdParties.instance.logEvent("CP Click", 0, _params);
    }
}
