namespace Domino.Game.Daily;

/// <summary>Stars for a cleared daily stage, by the dominoes the player's drawings placed against the reference solution's.</summary>
public static class DailyStars
{
    public const int Most = 3;

    public static int For(int dominoes, int referenceDominoes) =>
        dominoes <= referenceDominoes * 1.15f ? 3 : dominoes <= referenceDominoes * 1.5f ? 2 : 1;
}
