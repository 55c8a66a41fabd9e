/*
 * Keeps a row of segments in step with the drawings made during play. Entering PLAY builds
 * CURRENT_DRAG_COUNT segments and hooks setCurrentFill to the recorder's onUpCallback; a change to
 * another state unhooks it and destroys them. _currentIndex points at the next segment to fill.
 */
using System.Collections;
using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>One segment per drawing still available when play begins; each accepted drawing fills the next.</summary>
public sealed class StageProgressBar : Behaviour
{
    public RectTransform? _fillGroup;

    /// <summary>Builds one segment under the given parent; the template of the bar's segments.</summary>
    public Func<Transform, FillDragProgress>? _smallFillPrefab;

    public DragPointsRecorder? _dpr;
    private readonly List<FillDragProgress> _fillQueue = new();
    private int _currentIndex;
    private Action? _onUp;

    public IReadOnlyList<FillDragProgress> segments => _fillQueue;
    public int currentIndex => _currentIndex;

    protected override void Awake()
    {
        // Held in a field so that Contains, Add and Remove work on the same delegate.
        _onUp = setCurrentFill;
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onState));
    }

    public void setCurrentFill()
    {
        fillProgress(1f);
        _currentIndex++;
    }

    public void fillProgress(float amt)
    {
        // An index outside the list is ignored, as when the last segment is filled and the index
        // equals Count.
        if (_currentIndex < 0 || _currentIndex >= _fillQueue.Count) return;
        var segment = _fillQueue[_currentIndex];
        if (!segment.sceneObject.destroyed) segment.fillProgress(amt);
    }

    /// <summary>
    /// Empties the segment at the index, then the last completed one: from index 2, segments 2 and
    /// 1 get a target of 0 and the index ends at 1.
    /// </summary>
    public void undoFill()
    {
        fillProgress(0f);
        _currentIndex--;
        fillProgress(0f);
    }

    public void resetFill()
    {
        // Walks a copy, so the loop stays valid if destroying a child alters the list.
        if (_fillGroup != null)
            foreach (var child in _fillGroup.transform.children.ToArray()) SceneObject.Destroy(child.sceneObject);
        _fillQueue.Clear();
        _currentIndex = 0;
    }

    private void onState(GameManager.GAMESTATE state)
    {
        if (state == GameManager.GAMESTATE.PLAY) build();
        else
        {
            _dpr?.onUpCallback.Remove(_onUp!);
            resetFill();
        }
    }

    private void build()
    {
        _fillQueue.Clear();
        if (_fillGroup != null && _smallFillPrefab != null)
            for (int i = 0; i < DragPointsRecorder.CURRENT_DRAG_COUNT; i++) _fillQueue.Add(_smallFillPrefab(_fillGroup.transform));
        // The Contains check keeps a repeated PLAY from advancing the bar twice per drawing.
        if (_dpr != null && !_dpr.onUpCallback.Contains(_onUp!)) _dpr.onUpCallback.Add(_onUp!);
        if (sceneObject.activeInHierarchy) StartRoutine(resetSegmentsNextFrame());
    }

    private IEnumerator resetSegmentsNextFrame()
    {
        yield return null;
        if (_fillGroup == null) yield break;
        foreach (var segment in _fillGroup.sceneObject.GetComponentsInChildren<FillDragProgress>()) segment.resetProgress();
    }
}
