using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Keeps a bottom-anchored element at its height above the screen's bottom while a banner is shown, lifting it only as far as the banner needs.</summary>
/// <remarks>A banner lifts the whole canvas by its height; the title's hint would then stand on the floor, which is framed for the screen without it.</remarks>
public sealed class HeldAboveScreenBottom : Behaviour
{
    /// <summary>The element's height above the screen's bottom, in reference units, as laid out without a banner.</summary>
    public float _height;

    /// <summary>The least it keeps above a banner's top edge.</summary>
    public float _aboveBanner;

    protected override void Start()
    {
        var rect = sceneObject.GetComponent<RectTransform>()!;
        sceneObject.DisposeOnDestroy(BannerSpace.onChange(banner =>
            rect.anchoredPosition = rect.anchoredPosition with { Y = -MathF.Max(_height - banner, _aboveBanner) }));
    }
}
