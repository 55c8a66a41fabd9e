using R3;

namespace Domino.Engine.Core;

/// <summary>R3's default frame provider: forwards to the world current on the calling thread.</summary>
internal sealed class CurrentWorldFrameProvider : FrameProvider
{
    public static readonly CurrentWorldFrameProvider Instance = new();

    public override long GetFrameCount() => GameWorld.Current.FrameProvider.GetFrameCount();

    public override void Register(IFrameRunnerWorkItem callback) => GameWorld.Current.FrameProvider.Register(callback);
}
