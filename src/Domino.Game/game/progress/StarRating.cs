namespace Domino.Game;

/// <summary>How many stars a clear earns: three for a chain no longer than the reference solution's, with a margin, fewer for longer ones.</summary>
/// <remarks>
/// The margin forgives a hand-drawn line its wobbles: three stars up to 15% (at least 3 dominoes) over the
/// reference, two up to 50% (at least 8) over it, one beyond. A stage with no reference gives every clear three.
/// </remarks>
public static class StarRating
{
    public const int MostStars = 3;
    public const float ThreeStarShare = 0.15f;
    public const int ThreeStarDominoes = 3;
    public const float TwoStarShare = 0.5f;
    public const int TwoStarDominoes = 8;

    public static int rate(int dominoes, int? reference)
    {
        if (reference is not int best) return MostStars;
        if (dominoes <= limit(best, ThreeStarShare, ThreeStarDominoes)) return 3;
        if (dominoes <= limit(best, TwoStarShare, TwoStarDominoes)) return 2;
        return 1;
    }

    /// <summary>The most dominoes that still earn the stars of this margin.</summary>
    public static int limit(int reference, float share, int atLeast) => reference + Math.Max(atLeast, (int)MathF.Ceiling(reference * share));
}
