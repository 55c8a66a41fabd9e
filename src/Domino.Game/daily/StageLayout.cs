using System.Numerics;
using Domino.Game.Content;

namespace Domino.Game.Daily;

/// <summary>The objects of a stage being generated, with the floor each covers, kept by the hand-made stages' rules:
/// nothing overlaps, everything stands on the floor, and nothing tall stands in the title's area.</summary>
public sealed class StageLayout
{
    /// <summary>How far inside the floor's edges a prop's footprint keeps.</summary>
    public const float EdgeMargin = 0.05f;

    /// <summary>Space left between two props' footprints.</summary>
    public const float PropGap = 0.03f;

    /// <summary>The far end of the floor that the title's name and stage label cover: only low props there.</summary>
    public const float TitleAreaZ = 1.85f;
    public const float TitleAreaHalfWidth = 1.05f;

    private readonly List<StageObjectData> _objects = new();
    private readonly List<Footprint> _footprints = new();
    private readonly List<Footprint> _keepClear = new();

    public IReadOnlyList<StageObjectData> objects => _objects;

    /// <summary>Floor no prop may take: the path's corridor, the track, the train's run.</summary>
    public void KeepClear(Footprint area) => _keepClear.Add(area);

    /// <summary>Whether a footprint lies on the floor, clear of every prop and kept area.</summary>
    public bool Fits(Footprint footprint, bool tall)
    {
        if (!OnFloor(footprint.from, footprint.radius) || !OnFloor(footprint.to, footprint.radius)) return false;
        if (tall && InTitleArea(footprint)) return false;
        if (!ClearOfProps(footprint)) return false;
        foreach (var area in _keepClear) if (area.Overlaps(footprint, 0f)) return false;
        return true;
    }

    /// <summary>Places the prop if it fits; false leaves the layout as it was.</summary>
    public bool TryPlace(PropKind kind, Vector2 at, int turn)
    {
        var footprint = Footprint.Of(kind, at, turn);
        if (!Fits(footprint, kind.tall)) return false;
        Place(kind.type, at, Footprint.Turns[turn].degrees, footprint);
        return true;
    }

    /// <summary>Places an object whose footprint the caller has already checked, with its parameters.</summary>
    public void Place(OBJ_TYPE type, Vector2 at, int degrees, Footprint footprint, params int[] parameters)
    {
        _footprints.Add(footprint);
        Add(type, at, degrees, parameters);
    }

    /// <summary>Whether a footprint keeps clear of every placed prop, whatever kept areas it crosses.</summary>
    public bool ClearOfProps(Footprint footprint)
    {
        foreach (var placed in _footprints) if (placed.Overlaps(footprint, PropGap)) return false;
        return true;
    }

    /// <summary>An object that covers no floor a prop could take: the start, a goal, a track.</summary>
    public void Add(OBJ_TYPE type, Vector2 at, int degrees = 0, params int[] parameters)
    {
        _objects.Add(new StageObjectData
        {
            type = type,
            position = new SerializableVector3Int(Thousandths.Nearest(at.X), 0, Thousandths.Nearest(at.Y)),
            rotation = new SerializableVector3Int(0, degrees * 1000, 0),
            parameters = parameters,
        });
    }

    /// <summary>How far the point is from the nearest part of a prop that refuses drawing, less that part's reach.</summary>
    public float Clearance(Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach (var placed in _footprints)
            if (placed.blocking > 0f) nearest = Math.Min(nearest, placed.DistanceTo(point) - placed.blocking);
        return nearest;
    }

    public static bool OnFloor(Vector2 point, float radius) =>
        Math.Abs(point.X) + radius <= SceneSetup.HalfWidth - EdgeMargin && Math.Abs(point.Y) + radius <= SceneSetup.HalfDepth - EdgeMargin;

    private static bool InTitleArea(Footprint footprint) =>
        Math.Max(footprint.from.Y, footprint.to.Y) + footprint.radius > TitleAreaZ
        && Math.Min(Math.Abs(footprint.from.X), Math.Abs(footprint.to.X)) - footprint.radius < TitleAreaHalfWidth;
}
