using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Plays a <see cref="PromoClip"/> on an image, looping, on real time so it goes on while the game is frozen.</summary>
public sealed class PromoPlayer : Behaviour
{
    public Image? _screen;
    public PromoClip? clip;

    private float _time;

    public bool isPlaying { get; private set; }

    /// <summary>The frame on screen.</summary>
    public int frame { get; private set; }

    public void Play()
    {
        isPlaying = clip != null;
        show();
    }

    /// <summary>Stops and winds back to the first frame.</summary>
    public void Stop()
    {
        isPlaying = false;
        _time = 0f;
        frame = 0;
        show();
    }

    protected override void Update()
    {
        if (!isPlaying || clip == null) return;
        _time += Time.unscaledDeltaTime;
        int next = (int)(_time * clip.framesPerSecond) % clip.frames.Count;
        if (next == frame) return;
        frame = next;
        show();
    }

    private void show()
    {
        if (_screen != null && clip != null) _screen.sprite = clip.frames[frame];
    }
}
