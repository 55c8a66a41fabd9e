namespace Domino.Engine.UI;

/// <summary>A filled rectangle, optionally with rounded corners, or a sprite fitted into the rectangle.</summary>
/// <remarks>A sprite's shapes keep their own colours, tinted by <see cref="Graphic.color"/>.</remarks>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Corner radius in reference pixels; 0 draws sharp corners.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Drawn instead of the plain rectangle when set, fitted into it with its shape kept.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>The share of the width drawn, from the left: 1 is all of it, 0 none; for progress bars.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
