using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>A promotion's short loop, drawn by the game: pictures shown in turn at a steady rate.</summary>
public sealed class PromoClip(IReadOnlyList<Sprite> frames, float framesPerSecond)
{
    public IReadOnlyList<Sprite> frames { get; } = frames.Count > 0 ? frames : throw new ArgumentException("a clip needs a frame", nameof(frames));
    public float framesPerSecond { get; } = framesPerSecond > 0f ? framesPerSecond : throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
}
