/*
 * Finds the per-frame cost of running tweens by subtraction. Run measures one fresh headless host
 * without tweens and one with them, both through HeadlessFrames.Measure with equal frame counts,
 * and prints the difference. That difference also holds whatever the 1,000 scene objects
 * themselves cost.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Tweens;

namespace Domino.Bench;

/// <summary>Frame cost and allocations of 1,000 move tweens running at once, against an empty frame.</summary>
public static class TweenBench
{
    private const int TweenCount = 1000;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 6000;

    public static void Run()
    {
        var empty = Measure(withTweens: false);
        var busy = Measure(withTweens: true);
        Console.WriteLine($"tweens: {TweenCount} running move tweens, {MeasuredFrames} frames");
        Console.WriteLine($"  empty frame     {empty.microseconds,8:F2} us  {empty.bytes,8:F1} B allocated");
        Console.WriteLine($"  frame + tweens  {busy.microseconds,8:F2} us  {busy.bytes,8:F1} B allocated");
        Console.WriteLine($"  tween update    {busy.microseconds - empty.microseconds,8:F2} us  {busy.bytes - empty.bytes,8:F1} B per frame");
    }

    private static (double microseconds, double bytes) Measure(bool withTweens)
    {
        var host = new HeadlessHost();
        if (withTweens) StartTweens();
        var cost = HeadlessFrames.Measure(host, WarmupFrames, MeasuredFrames);
        // A tween that ended during the run would make the frames look cheaper, so the count must
        // still be full.
        if (withTweens && Tweens.activeCount != TweenCount) throw new InvalidOperationException("tweens stopped early");
        return cost;
    }

    private static void StartTweens()
    {
        for (int i = 0; i < TweenCount; i++)
        {
            var piece = new SceneObject($"piece {i}");
            piece.transform.position = new Vector3(i * 0.1f, 0, 0);
            // Endless loops outlast any frame count. Durations run from 0.5 to 1.1 s in seven
            // steps, so the tweens do not all turn together: i = 9 gets 0.7 s.
            piece.transform.DoMove(new Vector3(i * 0.1f, 1, 2), 0.5f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
