/*
 * Drives an iterator as a routine that can pause over several frames. A stack holds the iterator
 * and those nested in it, and only the top one is resumed. Advance runs it until it yields
 * something to wait for, and stores that as the one active wait; Tick counts the wait down or
 * tests it, and calls Advance once it is over. The routine ends when the stack empties, when Stop
 * is called or when the body throws.
 */
using System.Collections;

namespace Domino.Engine.Core;

/// <summary>A running iterator routine owned by a behaviour.</summary>
/// <remarks>It yields null (next frame), <see cref="WaitFrames"/>, <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, a nested iterator, or another routine to wait for.</remarks>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private int _framesLeft;
    private double _gameSecondsLeft;
    private double _realSecondsLeft;
    private Func<bool>? _until;
    private Routine? _awaited;

    internal Routine(Behaviour owner, IEnumerator body, long startedFrame)
    {
        this.owner = owner;
        this.startedFrame = startedFrame;
        _stack.Push(body);
    }

    /// <summary>The frame it was started in; its waits count from the frame after.</summary>
    internal long startedFrame { get; }

    public Behaviour owner { get; }
    public bool isRunning { get; private set; } = true;

    public void Stop()
    {
        isRunning = false;
        _stack.Clear();
    }

    /// <summary>Advances the routine if its wait is over; false once it has ended.</summary>
    internal bool Tick(float gameDelta, float realDelta, GameWorld world)
    {
        if (!isRunning) return false;
        // With 2 frames left, the first tick leaves 1 and returns; the second reaches 0 and falls
        // through to Advance.
        if (_framesLeft > 0 && --_framesLeft > 0) return true;
        // The small tolerance keeps a rounding remainder from costing an extra frame.
        if (_gameSecondsLeft > 0 && (_gameSecondsLeft -= gameDelta) > 1e-9) return true;
        if (_realSecondsLeft > 0 && (_realSecondsLeft -= realDelta) > 1e-9) return true;
        if (_until != null && !_until()) return true;
        if (_awaited != null && _awaited.isRunning) return true;
        return Advance(world);
    }

    internal bool Advance(GameWorld world)
    {
        _framesLeft = 0;
        _gameSecondsLeft = _realSecondsLeft = 0;
        _until = null;
        _awaited = null;
        while (isRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Report(e, $"routine on '{owner.name}'");
                Stop();
                return false;
            }
            // The body may have stopped its own routine during MoveNext, which empties the stack,
            // so popping now would throw.
            if (!isRunning) return false;
            if (!more)
            {
                // The outer iterator resumes in this same call, with no frame lost.
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null: _framesLeft = 1; return true;
                case WaitFrames w: _framesLeft = Math.Max(1, w.frames); return true;
                // The minimum keeps a zero wait pending while the game delta is 0.
                case WaitSeconds w: _gameSecondsLeft = Math.Max(1e-6, w.seconds); return true;
                case WaitRealSeconds w: _realSecondsLeft = Math.Max(1e-6, w.seconds); return true;
                case WaitUntil w: _until = w.condition; return true;
                case Routine r: _awaited = r; return true;
                case IEnumerator nested: _stack.Push(nested); continue;
                default: _framesLeft = 1; return true;
            }
        }
        isRunning = false;
        return false;
    }
}
