/*
 * Runs one kind of per-frame callback over a list in which each behaviour remembers its own index
 * in slots, or -1 when unlisted. GameWorld adds and removes behaviours as they are enabled and
 * disabled, and calls Run during its tick. Remove only blanks an entry, so the other indices stay
 * valid during a pass; Compact then closes the gaps and rewrites the slots.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Domino.Engine.Core;

/// <summary>The enabled behaviours that override one per-frame callback, safe to change while it runs.</summary>
/// <remarks>Removal leaves a hole that is compacted after the pass; behaviours added during a pass run from the next one.</remarks>
internal sealed class CallbackSchedule
{
    private static readonly ConcurrentDictionary<(Type, CallbackKind), bool> Overrides = new();
    private readonly List<Behaviour?> _items = new();
    private readonly CallbackKind _kind;
    private int _holes;

    public CallbackSchedule(CallbackKind kind) => _kind = kind;

    public int Count => _items.Count - _holes;

    public static bool IsOverridden(Type type, CallbackKind kind) =>
        Overrides.GetOrAdd((type, kind), key =>
        {
            // The enum member's name is the lookup key, so it must match the method's name
            // exactly. An override inherited from an intermediate base class counts too.
            var method = key.Item1.GetMethod(key.Item2.ToString(), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return method != null && method.DeclaringType != typeof(Behaviour);
        });

    public void Add(Behaviour behaviour)
    {
        if (behaviour.slots[(int)_kind] >= 0 || !IsOverridden(behaviour.GetType(), _kind)) return;
        behaviour.slots[(int)_kind] = _items.Count;
        _items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = behaviour.slots[(int)_kind];
        if (slot < 0) return;
        _items[slot] = null;
        behaviour.slots[(int)_kind] = -1;
        _holes++;
    }

    public void Run(GameWorld world)
    {
        // With the count fixed here, a behaviour disabled and enabled again during the pass moves
        // to the end and waits for the next one.
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _items[i];
            if (b == null) continue;
            // Caught per behaviour, so one that throws does not keep the rest from running.
            try
            {
                switch (_kind)
                {
                    case CallbackKind.Update: b.Update(); break;
                    case CallbackKind.LateUpdate: b.LateUpdate(); break;
                    default: b.FixedUpdate(); break;
                }
            }
            catch (Exception e)
            {
                world.Report(e, $"{b.GetType().Name}.{_kind} on '{b.name}'");
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            var b = _items[read];
            if (b == null) continue;
            // With A, a hole, then C, C moves from index 2 to 1 and its slot must follow, or a
            // later Remove would blank the wrong entry.
            b.slots[(int)_kind] = write;
            _items[write++] = b;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
