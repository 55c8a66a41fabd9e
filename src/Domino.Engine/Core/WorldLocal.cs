using System.Runtime.CompilerServices;

namespace Domino.Engine.Core;

/// <summary>A value that each world keeps for itself: the home of the game's shared statics and singleton slots.</summary>
/// <remarks>A fresh world starts with the default value, so tests and parallel runs never see another world's state.</remarks>
public sealed class WorldLocal<T>
{
    private readonly int _id = WorldLocalIds.Next();
    private readonly Func<T>? _initial;

    public WorldLocal(Func<T>? initial = null) => _initial = initial;

    public T Value
    {
        get => Box(GameWorld.Current).Value!;
        set => Box(GameWorld.Current).Value = value;
    }

    private StrongBox<T> Box(GameWorld world)
    {
        var locals = world.locals;
        while (locals.Count <= _id) locals.Add(null);
        if (locals[_id] is StrongBox<T> box) return box;
        box = new StrongBox<T>(_initial != null ? _initial() : default!);
        locals[_id] = box;
        return box;
    }
}
