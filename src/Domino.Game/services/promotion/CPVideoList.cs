using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The games the cross-promotion button promotes; an entry with no Android address is dropped when the list is loaded.</summary>
public sealed class CPVideoList : ScriptableAsset
{
    public const string ResourceName = "VideoList";

    public List<VideoAndUrl> list = new();

    public string getUrl(int index) => list[index].androidUrl;

    protected override void OnEnable() => list.RemoveAll(entry => string.IsNullOrEmpty(entry.androidUrl));
}
