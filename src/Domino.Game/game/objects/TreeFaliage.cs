using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using MaUtils;

namespace Domino.Game;

/// <summary>The crown of a tree: reached, it shakes its tree for a second and sheds leaves from its particle system.</summary>
public sealed class TreeFaliage : Behaviour, IInteractable
{
    private const float ShakeSeconds = 1f;
    private const float ShakeDegrees = 3f;

    private Collider? _collider;
    private ParticleSystem? _leaves;
    private Tween? _shake;

    public bool isShaking => _shake is { isActive: true };

    protected override void Awake()
    {
        _collider = sceneObject.GetComponent<Collider>();
        _leaves = sceneObject.GetComponent<ParticleSystem>();
    }

    protected override void OnEnable()
    {
        if (_collider != null) _collider.enabled = true;
    }

    /// <summary>A pooled tree goes back upright: its next placement finds no shake running and no lean.</summary>
    protected override void OnDisable() => _shake?.Kill(complete: true);

    public void interact()
    {
        if (isShaking || transform.parent is not { } tree) return;
        GameSounds.play(GameSounds.Rustle);
        var random = DominoHelper.random;
        float a = 0.5f + 0.5f * random.NextSingle();
        float b = 0.5f + 0.5f * random.NextSingle();
        _shake = tree.DoPunchRotation(new Vector3(ShakeDegrees * a, 0f, ShakeDegrees * b), ShakeSeconds, 4, 1f).SetEase(Ease.InSine);
        _leaves?.Emit(random.Next(10, 30));
    }
}
