namespace Domino.Engine.Rendering;

/// <summary>What a playing system emits by itself: a steady rate, and bursts at set times into each cycle.</summary>
internal sealed class ParticleCycle
{
    private float _time;
    private float _owed;

    public float rate;
    public ParticleBurst[] bursts = Array.Empty<ParticleBurst>();
    public float duration = 1f;
    public bool loop = true;
    public bool playing;

    public void Start()
    {
        playing = true;
        _time = 0f;
        _owed = 0f;
    }

    /// <summary>Moves the cycle on; returns how many particles fall due in that time.</summary>
    public int Advance(float seconds)
    {
        if (!playing) return 0;
        _owed += rate * seconds;
        int due = (int)_owed;
        _owed -= due;
        float length = duration > 0f ? duration : float.PositiveInfinity;
        float end = _time + seconds;
        while (end >= length)
        {
            due += BurstsIn(_time, length);
            end -= length;
            _time = 0f;
            if (!loop)
            {
                playing = false;
                return due;
            }
        }
        due += BurstsIn(_time, end);
        _time = end;
        return due;
    }

    /// <summary>Bursts timed in [from, to).</summary>
    private int BurstsIn(float from, float to)
    {
        int count = 0;
        for (int i = 0; i < bursts.Length; i++)
            if (bursts[i].time >= from && bursts[i].time < to) count += Math.Max(0, bursts[i].count);
        return count;
    }
}
