using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game.Editor;

/// <summary>The poses of the placed objects when a play-test starts, so leaving play mode puts every one back where it was placed.</summary>
public sealed class PlayTestSnapshot
{
    private readonly List<(ObjectBase obj, Vector3 position, Quaternion rotation)> _poses = new();

    public void record(IReadOnlyList<ObjectBase> placed)
    {
        _poses.Clear();
        for (int i = 0; i < placed.Count; i++)
        {
            var t = placed[i].transform;
            _poses.Add((placed[i], t.localPosition, t.localRotation));
        }
    }

    /// <summary>Puts back what is still there; an object taken back meanwhile is skipped.</summary>
    public void restore()
    {
        foreach (var (obj, position, rotation) in _poses)
        {
            if (obj.sceneObject.destroyed) continue;
            obj.transform.localPosition = position;
            obj.transform.localRotation = rotation;
        }
        _poses.Clear();
    }
}
