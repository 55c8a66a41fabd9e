using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using MaUtils;

namespace Domino.Game.Editor;

/// <summary>Play-testing with the flick-shot, and choosing a train by holding the right button on it.</summary>
public sealed partial class InstantiateDomino
{
    public const int TrainMarkerLayer = 1;

    private readonly PlayTestSnapshot _snapshot = new();
    public PlayTestBall? _ball;

    /// <summary>Switches play mode: the placed pieces turn physical and the flick-shot comes on; leaving puts everything back as it was placed.</summary>
    public void togglePlayMode()
    {
        if (_currentHolder != null) dropHeld();
        if (_touchController == null) return;
        bool playing = !_touchController.enabled;
        if (playing)
        {
            _snapshot.record(_placedDominoes);
            _ball?.serve(_placedDominoes);
        }
        _touchController.enabled = playing;
        GameManager.setGameState(playing ? GameManager.GAMESTATE.PLAY : GameManager.GAMESTATE.TITLE);
        if (!playing)
        {
            _snapshot.restore();
            _ball?.putAway();
        }
        EndObj.endObjCount = 0;
        _linker.linkAll(_placedDominoes);
        for (int i = 0; i < _placedDominoes.Count; i++) setUpForPlay(_placedDominoes[i], playing);
        say(playing ? "Play mode: pull back from the ball and let go. P stops." : "Back to editing: everything stands where it was placed.");
    }

    /// <summary>As a stage build does: pieces dynamic and armed, every object reset; leaving play, pieces frozen again.</summary>
    private static void setUpForPlay(ObjectBase obj, bool playing)
    {
        var body = DominoHelper.isDomino(obj.type) ? obj.sceneObject.GetComponent<RigidBody>() : null;
        if (body != null) body.isKinematic = false;
        obj.initialize();
        if (obj is not Domino domino) return;
        if (playing)
        {
            domino.lateCollider();
            return;
        }
        if (body != null) body.isKinematic = true;
        domino.detector?.enableCollider(false);
    }

    private void selectTrain()
    {
        if (!Mouse.GetButton(1))
        {
            _trainSelector = 0f;
            return;
        }
        if (pointerOverUi()) return;
        _trainSelector += Time.deltaTime;
        if (_trainSelector <= _threshold) return;
        if (_currentHolder == null && Camera.main is { } camera)
        {
            int count = Physics.RaycastAll(camera.ScreenPointToRay(Mouse.position), RayLength, _hits, 1 << TrainMarkerLayer, QueryTriggerInteraction.Collide);
            if (count > 0)
            {
                if (_hits[0].collider.sceneObject.GetComponent<TrainIsSpecial>() is { } marker) TrainIsSpecial.selectedTrain = marker;
                return;
            }
        }
        TrainIsSpecial.selectedTrain = null;
        _trainSelector = 0f;
    }
}
