namespace Domino.Game.Daily;

/// <summary>Stars for a cleared daily stage, by the dominoes the player's drawings placed against the reference solution's.</summary>
/// <remarks>The shares of the shipped stages' rating, without their least margins in dominoes.</remarks>
public static class DailyStars
{
    public const int Most = StarRating.MostStars;

    public static int For(int dominoes, int referenceDominoes) =>
        dominoes <= referenceDominoes * (1f + StarRating.ThreeStarShare) ? 3
        : dominoes <= referenceDominoes * (1f + StarRating.TwoStarShare) ? 2
        : 1;
}
