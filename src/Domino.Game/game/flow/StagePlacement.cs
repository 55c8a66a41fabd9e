using System.Numerics;
using Domino.Engine.Core;
using R3;

namespace Domino.Game;

/// <summary>The bookkeeping of one built stage: placed objects in order, drawn dominoes per drawing, and the fall stream.</summary>
public sealed class StagePlacement : Behaviour
{
    private readonly List<ObjectBase?> _placements = new();
    private readonly Dictionary<int, List<Domino>> _draggedDominos = new();
    private readonly List<int> _drawingKeys = new();
    private readonly Dictionary<int, float> _drawnLengths = new();
    private int _objectIndex;
    private SinkingDominoes? _sinking;
    private Domino? _firstDomino;

    /// <summary>World positions of dominoes reaching the floor, as they happen; no history.</summary>
    public readonly Subject<Vector3> onFall = new();

    public IReadOnlyList<ObjectBase?> placements => _placements;

    public int placedCount => _objectIndex;
    public int drawingCount => _draggedDominos.Count;

    /// <summary>Dominoes the player's drawings stand up in this build.</summary>
    public int drawnDominoCount => _draggedDominos.Values.Sum(d => d.Count);

    /// <summary>The length of line the player's dominoes stand along, over all drawings of this build.</summary>
    public float drawnLength => _drawnLengths.Values.Sum();

    /// <summary>Dominoes of drawings taken back, on their way into the floor.</summary>
    public SinkingDominoes sinking => _sinking ??= new SinkingDominoes(d => Recycle(d, StageAssetManagement.instance!));

    /// <summary>Puts the drawn dominoes of each drawing into <paramref name="into"/>, in the order the drawings were made.</summary>
    /// <remarks>A drawing is filed under the drawings still left after it, so the first made has the largest key. Allocates nothing once the list has room.</remarks>
    public void collectDrawnDominoes(List<List<Domino>> into)
    {
        into.Clear();
        _drawingKeys.Clear();
        foreach (var key in _draggedDominos.Keys) _drawingKeys.Add(key);
        _drawingKeys.Sort();
        for (int i = _drawingKeys.Count - 1; i >= 0; i--) into.Add(_draggedDominos[_drawingKeys[i]]);
    }

    public void tryAddToPlacement(ObjectBase go)
    {
        if (_objectIndex < _placements.Count) _placements[_objectIndex] = go;
        else _placements.Add(go);
        _objectIndex++;
    }

    public void cleanUpPlacementList()
    {
        var assets = StageAssetManagement.instance!;
        // Taken off the stage from the last, so each leaves the end of its parent's list.
        for (int i = _placements.Count - 1; i >= 0; i--) _placements[i]?.transform.SetParent(null);
        for (int i = 0; i < _placements.Count; i++)
        {
            var placed = _placements[i];
            if (placed == null) continue;
            assets.returnProp(placed);
            _placements[i] = null;
        }
        foreach (var dominos in _draggedDominos.Values)
        {
            foreach (var domino in dominos) Recycle(domino, assets);
            dominos.Clear();
        }
        _draggedDominos.Clear();
        _drawnLengths.Clear();
        _objectIndex = 0;
        _firstDomino = null;
    }

    public void addDomino(int index, Domino domino)
    {
        _firstDomino ??= domino;
        fileDrawing(index).Add(domino);
    }

    /// <summary>Notes how long a line the drawing's dominoes stand along.</summary>
    public void measureDrawing(int index, float length) => _drawnLengths[index] = length;

    /// <summary>The list of a drawing's dominoes, made when the drawing is first filed; a drawing may stay empty, and undo still gives it back.</summary>
    public List<Domino> fileDrawing(int index)
    {
        if (!_draggedDominos.TryGetValue(index, out var dominos))
        {
            dominos = new List<Domino>();
            _draggedDominos.Add(index, dominos);
        }
        return dominos;
    }

    public bool removePlacedDomino(int index)
    {
        if (!_draggedDominos.TryGetValue(index, out var dominos))
        {
            Log.Info($"dictionary does not contain the key {index}");
            return false;
        }
        // Drawings go back newest first, so the one holding the first domino leaves only empty ones behind.
        if (_firstDomino != null && dominos.Contains(_firstDomino)) _firstDomino = null;
        foreach (var domino in dominos) sinking.sink(domino);
        dominos.Clear();
        _draggedDominos.Remove(index);
        _drawnLengths.Remove(index);
        return true;
    }

    public void enableDominos()
    {
        foreach (var dominos in _draggedDominos.Values)
            foreach (var domino in dominos) domino.lateCollider();
    }

    /// <summary>Every domino of the build, from the file and drawn, lets go of its foot marker.</summary>
    public void dropFootMarkers()
    {
        for (int i = 0; i < _objectIndex; i++)
            if (_placements[i] is Domino domino) domino.dropFootMarker();
        foreach (var dominos in _draggedDominos.Values)
            foreach (var domino in dominos) domino.dropFootMarker();
    }

    public Domino? getFirstDomino() => _firstDomino;

    public void invokeStartPos() => startObject?.sceneObject.GetComponent<IInteractable>()?.interact();

    /// <summary>The first start object of the build, if it has one.</summary>
    public ObjectBase? startObject
    {
        get
        {
            foreach (var placed in _placements)
                if (placed != null && placed.type == OBJ_TYPE.START_POS) return placed;
            return null;
        }
    }

    /// <summary>Sends a drawn domino home, first stopping its pop animation so it comes back at full size.</summary>
    private static void Recycle(Domino domino, StageAssetManagement assets)
    {
        domino.cancelPop();
        domino.transform.SetParent(null);
        assets.returnProp(domino);
    }
}
