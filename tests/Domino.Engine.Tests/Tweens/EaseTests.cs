/*
 * Checks the ease curves two ways: against fixed samples, and against rules shared by the curves.
 * The rule test takes its cases from the Ease enum itself, so a new member is picked up there by
 * itself, while the sample test covers just the rows written out.
 */
using Domino.Engine.Tweens;

namespace Domino.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// In and out rows at 0.5 mirror each other and add up to 1, as with 0.25 and 0.75 for quad.
    /// Back and elastic leave the range 0 to 1 on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    public void An_ease_gives_its_known_value(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_is_symmetric_when_in_out(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
        // The name prefix selects the in-out curves; other eases stop after the end checks.
        if (!ease.ToString().StartsWith("InOut")) return;
        // An in-out curve is point-symmetric about its middle.
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
        // For in-out quad the pair is 0.08 and 0.92.
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 0.2f) + EaseFunctions.Evaluate(ease, 0.8f), 4);
    }
}
