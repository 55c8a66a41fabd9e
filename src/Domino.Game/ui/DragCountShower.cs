/*
 * Polls DragPointsRecorder every frame, rewriting the text only when the count changes but setting
 * the parent's scale each time.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The remaining-drawings badge: "X n", pulsing while some but not all drawings are used.</summary>
public sealed class DragCountShower : Behaviour
{
    private Text? _text;
    private int _shown = -1;

    protected override void Awake() => _text = sceneObject.GetComponent<Text>();

    protected override void Update()
    {
        int left = DragPointsRecorder.CURRENT_DRAG_COUNT;
        if (_text != null && left != _shown)
        {
            _shown = left;
            _text.text = string.Format("X {0}", left);
        }
        var badge = transform.parent;
        if (badge == null) return;
        bool still = left <= 0 || left == DragPointsRecorder.MAX_DRAG_COUNT;
        // Swings between 0.75 and 1.25 about every 1.26 s; the still cases set exactly 1, so the
        // badge never freezes mid-pulse.
        float scale = still ? 1f : 1f + 0.25f * MathF.Sin(5f * Time.timeSinceLevelLoad);
        badge.localScale = new Vector3(scale);
    }
}
