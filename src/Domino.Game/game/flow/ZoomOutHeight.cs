using System.Numerics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>Moves the camera along the world's z axis; moves of several such triggers add up.</summary>
public sealed class ZoomOutHeight : ZoomOutTrigger
{
    public float _additionalHeight = 0.5f;
    public float _duration = 1f;

    public override void zoomOut() =>
        _cameraMovement?.transform.DoBlendableMoveBy(new Vector3(0f, 0f, _additionalHeight), _duration).SetEase(Ease.OutSine);
}
