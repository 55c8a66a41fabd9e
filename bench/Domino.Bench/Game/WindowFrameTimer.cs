using System.Diagnostics;
using Domino.Engine.Core;

namespace Domino.Bench;

/// <summary>Times whole frames of the window, update to update, once the warm-up frames are past.</summary>
public sealed class WindowFrameTimer : Behaviour
{
    public int skip;
    private int _frames;
    private FrameProbe.Mark _start, _last;

    public double microseconds => (_last.ticks - _start.ticks) * 1e6 / Stopwatch.Frequency / Math.Max(1, _frames - skip);
    public double bytes => (_last.bytes - _start.bytes) / (double)Math.Max(1, _frames - skip);

    protected override void Update()
    {
        _frames++;
        _last = FrameProbe.Mark.Now();
        if (_frames == skip) _start = _last;
    }
}
