namespace Domino.Engine.Tweens;

/// <summary>Runs the tweens of one world once per frame on game or real time.</summary>
public sealed class TweenEngine
{
    internal void Update(float gameDelta, float realDelta)
    {
        _ = gameDelta;
        _ = realDelta;
    }
}
