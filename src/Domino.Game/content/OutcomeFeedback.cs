using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Game.Content;

/// <summary>What makes a run's end read on the diorama: the watch on the chain, the goal's cheer, the marker where a failed chain stopped, and the hint offered after failures.</summary>
public static class OutcomeFeedback
{
    public const string MarkerName = "StopMarker";

    public static void Add(SceneObject controller)
    {
        controller.AddComponent<ChainWatch>();
        controller.AddComponent<GoalCelebration>();
        controller.AddComponent<FailureSpotlight>()._marker = Marker();
        var ghost = new SceneObject("GhostPath").AddComponent<GhostPath>();
        controller.AddComponent<HintOffer>()._ghost = ghost;
    }

    /// <summary>A red pin pointing down at the spot, bobbing above it.</summary>
    private static SceneObject Marker()
    {
        var root = new SceneObject(MarkerName, active: false);
        var m = new ModelBuilder(root);
        var bob = m.Empty("Bob", Vector3.Zero);
        m.Cone("Tip", "#e8483f", new Vector3(0f, 0.07f, 0f), 0.09f, 0.14f, new Vector3(180f, 0f, 0f), parent: bob);
        m.Sphere("Head", "#e8483f", new Vector3(0f, 0.15f, 0f), new Vector3(0.12f, 0.12f, 0.12f), parent: bob);
        m.Sphere("Shine", "#fdfbf3", new Vector3(-0.025f, 0.17f, -0.04f), new Vector3(0.035f, 0.035f, 0.035f), parent: bob);
        bob.transform.DoLocalMove(new Vector3(0f, 0.05f, 0f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return root;
    }
}
