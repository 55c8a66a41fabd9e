using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The layer over the diorama that belongs to replays and fast-forward: the replay tag shows while a replay plays, and it stays above a banner.</summary>
public sealed class ReplayHudView : Behaviour
{
    public SceneObject? _tag;

    protected override void Start()
    {
        var canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null) sceneObject.DisposeOnDestroy(BannerSpace.onChange(height => canvas.bottomInset = height));
    }

    protected override void Update()
    {
        bool replaying = ReplayPlayer.current is { isPlaying: true };
        if (_tag != null && _tag.activeSelf != replaying) _tag.SetActive(replaying);
    }
}
