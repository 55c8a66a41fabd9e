using Domino.Engine.Core;
using R3;

namespace Domino.Game;

/// <summary>The height, in reference pixels, that a shown banner takes at the bottom of the screen; the screens are laid out above it.</summary>
public static class BannerSpace
{
    private static readonly WorldLocal<ReactiveProperty<float>> _height = new(() => new ReactiveProperty<float>(0f));

    public static float height
    {
        get => _height.Value.Value;
        set => _height.Value.Value = value;
    }

    /// <summary>Called at once with the height, then on every change, until the handle is disposed.</summary>
    public static IDisposable onChange(Action<float> listener) => _height.Value.Subscribe(listener);
}
