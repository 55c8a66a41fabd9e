using Domino.Engine.Audio;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A flame the chain lights: it shows its "FIRE" effect, stops listening, and crackles if it has a sound of its own.</summary>
public sealed class LitFire : Behaviour, IInteractable
{
    public const string FireName = "FIRE";

    private SceneObject? _fire;
    private Collider? _collider;
    private AudioSource? _crackle;

    public bool isLit => _fire?.activeSelf == true;

    protected override void Awake()
    {
        _fire = transform.Find(FireName)?.sceneObject;
        _collider = sceneObject.GetComponent<Collider>();
        _crackle = sceneObject.GetComponentInChildren<AudioSource>(true);
    }

    public void interact() => startFire();

    public void startFire()
    {
        _fire?.SetActive(true);
        if (_collider != null) _collider.enabled = false;
        if (SoundToggle.isOn) _crackle?.Play();
    }

    public void putOffFire()
    {
        _fire?.SetActive(false);
        if (_collider != null) _collider.enabled = true;
    }
}
