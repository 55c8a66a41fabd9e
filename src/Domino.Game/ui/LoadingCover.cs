/*
 * Shows a cover over the game whose text cycles while it is up. The static calls reach the one
 * instance through find and do nothing when there is none. Awake claims the slot and leaves the
 * object inactive; show activates it and starts the message routine, and hide stops that routine
 * before deactivating.
 */
using System.Collections;
using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The overlay that covers the game with an animated "LOADING" while an advert opens.</summary>
public sealed class LoadingCover : PersistentOverlay<LoadingCover>
{
    public const string ObjectName = "[PERSISTENT]LoadingCanvas";
    private const float MessageSeconds = 0.25f;

    private static readonly string[] _msgs = ["LOADING", "LOADING.", "LOADING..", "LOADING..."];

    private Text? _loadingMsg;
    private int _index;
    private Routine? _cycle;

    public static LoadingCover? instance => find(ObjectName, "LoadingCover not found!");

    public string message => _loadingMsg?.text ?? "";

    /// <summary>Whether the cover is over the game, as it is while a full-screen advert opens and shows.</summary>
    public static bool isShowing => instance?.sceneObject.activeSelf == true;

    public static void showLoading() => instance?.show();

    public static void hideLoading() => instance?.hide();

    protected override void Awake()
    {
        // A copy that loses the claim is being destroyed, so it must not set itself up.
        if (!claim()) return;
        _loadingMsg = sceneObject.GetComponentInChildren<Text>(true);
        var canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = true;
        sceneObject.SetActive(false);
    }

    private void show()
    {
        sceneObject.SetActive(true);
        // Without this, a second show before a hide would leave two routines advancing the same
        // index.
        StopRoutine(_cycle);
        _cycle = StartRoutine(cycleMessages());
    }

    private void hide()
    {
        StopRoutine(_cycle);
        sceneObject.SetActive(false);
    }

    private IEnumerator cycleMessages()
    {
        while (true)
        {
            if (_loadingMsg != null) _loadingMsg.text = _msgs[_index];
            // Wraps from 3 back to 0, and is not reset by hide, so the next show carries on from
            // here.
            _index = (_index + 1) % _msgs.Length;
            yield return new WaitRealSeconds(MessageSeconds);
        }
    }
}
