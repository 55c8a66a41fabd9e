using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using MaUtils;

namespace Domino.Game.Editor;

/// <summary>Play-testing with the flick-shot, and choosing a train by holding the right button on it.</summary>
public sealed partial class InstantiateDomino
{
    public const int TrainMarkerLayer = 1;
    public const string PlayLabel = "Play P";
    public const string StopLabel = "Stop P";

    private readonly PlayTestSnapshot _snapshot = new();
    public PlayTestBall? _ball;
    public Text? _playLabel;

    /// <summary>Switches play mode: the placed pieces turn physical and the flick-shot comes on; leaving puts everything back as it was placed.</summary>
    public void togglePlayMode()
    {
        if (_currentHolder != null) dropHeld();
        if (_touchController == null) return;
        bool playing = !_touchController.enabled;
        _touchController.enabled = playing;
        GameManager.setGameState(playing ? GameManager.GAMESTATE.PLAY : GameManager.GAMESTATE.TITLE);
        if (_playLabel != null) _playLabel.text = playing ? StopLabel : PlayLabel;
        if (playing) startPlaying();
        else stopPlaying();
    }

    /// <summary>As a stage build does: trains linked to their gates, pieces dynamic and armed, every object reset.</summary>
    private void startPlaying()
    {
        _snapshot.record(_placedDominoes);
        _ball?.serve(_placedDominoes);
        EndObj.endObjCount = 0;
        _linker.linkAll(_placedDominoes);
        for (int i = 0; i < _placedDominoes.Count; i++)
        {
            var obj = _placedDominoes[i];
            if (DominoHelper.isDomino(obj.type) && obj.sceneObject.GetComponent<RigidBody>() is { } body) body.isKinematic = false;
            obj.initialize();
            if (obj is Domino domino) domino.lateCollider();
        }
        say("Play mode: press on the floor, pull back and let go to shoot the ball. P stops.");
    }

    /// <summary>Every object reset, stopped and stood back where it was placed, pieces frozen again.</summary>
    private void stopPlaying()
    {
        _ball?.putAway();
        for (int i = 0; i < _placedDominoes.Count; i++)
        {
            var obj = _placedDominoes[i];
            obj.initialize();
            // Off and on again, as a pooled object goes back and comes out: whatever the play-test set moving stops.
            obj.sceneObject.SetActive(false);
            obj.sceneObject.SetActive(true);
        }
        _snapshot.restore();
        for (int i = 0; i < _placedDominoes.Count; i++) standPlaced(_placedDominoes[i]);
        say("Back to editing: everything stands where it was placed.");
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
