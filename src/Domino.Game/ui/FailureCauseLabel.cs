using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Names, on the failed panel, why the chain most likely stopped; the heading says "SO CLOSE!" only when it stopped near a flag.</summary>
public sealed class FailureCauseLabel : Behaviour
{
    public const string CloseHeading = "SO CLOSE!";
    public const string FarHeading = "TRY AGAIN!";
    /// <summary>A stop within this of a goal still waiting counts as close.</summary>
    public const float CloseDistance = 0.9f;

    public Text? _heading;
    public Text? _reason;

    public static string Line(FailureCause? cause) => cause switch
    {
        FailureCause.Blocked => "The line was blocked here.",
        FailureCause.TightBend => "This bend was too tight for the chain.",
        FailureCause.WideGap => "The gap was too wide for the chain.",
        FailureCause.MissedFlag => "The chain never reached the flag.",
        _ => "The chain stopped here.",
    };

    protected override void OnEnable()
    {
        var watch = ChainWatch.instance;
        if (_reason != null) _reason.text = Line(watch?.cause);
        if (_heading != null) _heading.text = nearGoal(watch?.stopPoint) ? CloseHeading : FarHeading;
    }

    private static bool nearGoal(Vector3? stop)
    {
        if (stop is not { } at || StageLoader.instance is not { } loader) return false;
        foreach (var placed in loader.placement.placements)
            if (placed is EndObj { hasActivated: false } goal && Vector3.Distance(goal.transform.position with { Y = 0f }, at with { Y = 0f }) < CloseDistance)
                return true;
        return false;
    }
}
