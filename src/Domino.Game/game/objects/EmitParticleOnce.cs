using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>A burst of particles, with its sound, the first time the chain reaches it after it was enabled.</summary>
public sealed class EmitParticleOnce : Behaviour, IInteractable
{
    private readonly List<ParticleSystem> _systems = new();
    private bool _hasActivated;

    public int emissionCount = 15;

    public bool hasActivated => _hasActivated;

    protected override void Awake() => sceneObject.GetComponentsInChildren(_systems, includeInactive: true);

    protected override void OnEnable() => _hasActivated = false;

    public void interact()
    {
        if (_hasActivated) return;
        _hasActivated = true;
        GameSounds.play(GameSounds.ArchThrough);
        for (int i = 0; i < _systems.Count; i++) _systems[i].Emit(emissionCount);
    }
}
