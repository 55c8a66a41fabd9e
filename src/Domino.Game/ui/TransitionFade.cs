using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The full-screen fade to white and back, running an action while the screen is fully covered.</summary>
public sealed class TransitionFade : PersistentOverlay<TransitionFade>
{
    public const string ObjectName = "[PERSISTENT]TransitionFadeCanvas";

    public float _halfTransitionDuration = 1f;
    private Image? _fadeImage;
    private Sequence? _fadeSequence;

    public static TransitionFade? instance => find(ObjectName, "TransitionFadeCanvas not found!");

    public float transitionTime
    {
        set => _halfTransitionDuration = value * 0.5f;
    }

    /// <summary>Fades the screen to white, runs <paramref name="atMidpoint"/>, and fades back.</summary>
    public static void transition(Action? atMidpoint) => instance?.startTransition(atMidpoint);

    /// <summary>The same with a fade in of <paramref name="halfSeconds"/> instead of the usual one, and a fade out a little longer.</summary>
    public static void transition(Action? atMidpoint, float halfSeconds) => instance?.startTransition(atMidpoint, halfSeconds);

    protected override void Awake()
    {
        if (!claim()) return;
        _fadeImage = sceneObject.GetComponentInChildren<Image>(true);
        sceneObject.SetActive(false);
    }

    public bool isFading() => _fadeSequence is { isActive: true };

    public void startTransition(Action? atMidpoint, float? halfSeconds = null)
    {
        float half = halfSeconds ?? _halfTransitionDuration;
        if (isFading())
        {
            Log.Warning("Transition Fade is already in action. Only one transition is available.");
            return;
        }
        Log.Info("full transition");
        sceneObject.SetActive(true);
        var image = _fadeImage!;
        image.color = Color.White.WithAlpha(0f);
        _fadeSequence = Sequence.Create()
            .Append(image.DoFade(1f, half).SetEase(Ease.OutSine))
            .AppendCallback(() => atMidpoint?.Invoke())
            .Append(image.DoFade(0f, half * 1.2f).SetEase(Ease.InSine))
            .AppendCallback(() => sceneObject.SetActive(false));
        _fadeSequence.SetUpdate(realTime: true);
    }
}
