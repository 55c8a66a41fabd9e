/*
 * Runs the train panel by polling: Update reads the selected train each frame, hides the canvas
 * when there is none, and otherwise copies the train's values into the fields. Awake connects the
 * fields and buttons to the update methods, which write to the train and leave the fields alone,
 * so a clamped value reaches its field through the next Update. The select button only flips a
 * flag; while it is set, Update also casts a ray from the mouse, and the first gate found ends the
 * mode.
 */
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>The train panel: shows and edits the selected train's destination, run time and wagons, and links it to a gate.</summary>
/// <remarks>
/// A field shows the train's value unless it is being typed in; what was typed applies when typing ends, and text
/// that is not a finite number changes nothing. While gate selection is on, pointing at a placed gate links it.
/// </remarks>
public sealed class TrainEditor : Behaviour
{
    public const string SelectGateLabel = "select gate";
    public const string SelectingLabel = "is selecting";
    public const string LinkedMessage = "TRain is linked to gate";

    public Text? _currentPos;
    public InputField? _endX;
    public InputField? _endY;
    public InputField? _endZ;
    public Button? _setCurrentToEnd;
    public InputField? _duration;
    public InputField? _numOfTrain;
    public Button? _selectGate;
    public InstantiateDomino? _editor;
    public EditorPopup? _popup;

    /// <summary>
    /// Reused for each ray, so pointing does not allocate an array every frame.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[32];
    private Canvas? _myCanvas;
    private bool _isSelectingGate;

    public bool isSelectingGate => _isSelectingGate;
    public bool isShown => _myCanvas is { enabled: true };

    protected override void Awake()
    {
        _myCanvas = sceneObject.GetComponentInParent<Canvas>();
        _endX?.onEndEdit.AddListener(updateX);
        _endY?.onEndEdit.AddListener(updateY);
        _endZ?.onEndEdit.AddListener(updateZ);
        _duration?.onEndEdit.AddListener(updateDuration);
        _numOfTrain?.onEndEdit.AddListener(updateNumOfTrain);
        _setCurrentToEnd?.onClick.AddListener(updateCurrentToDest);
        _selectGate?.onClick.AddListener(enableGateSelection);
    }

    protected override void Update()
    {
        var train = TrainIsSpecial.selectedTrain?.train;
        if (train == null)
        {
            // Only the canvas is switched off, so this Update keeps running and can show the panel
            // again.
            if (_myCanvas != null) _myCanvas.enabled = false;
            // Without this the mode would outlive the selection, and the next train selected could
            // be linked merely by where the mouse is.
            endGateSelection();
            return;
        }
        if (_myCanvas != null) _myCanvas.enabled = true;
        if (_currentPos != null) _currentPos.text = TrainIsSpecial.vectorText(train.transform.position);
        show(_endX, EditorNumbers.Format(train.destination.X));
        show(_endY, EditorNumbers.Format(train.destination.Y));
        show(_endZ, EditorNumbers.Format(train.destination.Z));
        show(_duration, EditorNumbers.Format(train.duration));
        show(_numOfTrain, train.numberOfTails.ToString());
        if (_isSelectingGate) linkPointedGate(train);
    }

    public void updateX(string text) => withTrain(text, (t, v) => t.destination = t.destination with { X = TrainLimits.destinationX(v) });

    /// <summary>
    /// Y is taken as typed, while X and Z are clamped to the stage's reach.
    /// </summary>
    public void updateY(string text) => withTrain(text, (t, v) => t.destination = t.destination with { Y = v });

    public void updateZ(string text) => withTrain(text, (t, v) => t.destination = t.destination with { Z = TrainLimits.destinationZ(v) });

    public void updateDuration(string text) => withTrain(text, (t, v) => t.duration = TrainLimits.runTime(v));

    /// <summary>
    /// Parses a whole number, so it cannot go through withTrain, which hands over a float; a typed
    /// -3 is clamped to 0 wagons.
    /// </summary>
    public void updateNumOfTrain(string text)
    {
        if (TrainIsSpecial.selectedTrain?.train is { } train && EditorNumbers.TryParse(text, out int count))
            train.numberOfTails = TrainLimits.wagons(count);
    }

    /// <summary>
    /// The destination takes the train's position; the train itself does not move.
    /// </summary>
    public void updateCurrentToDest()
    {
        if (TrainIsSpecial.selectedTrain?.train is { } train) train.destination = train.transform.position;
    }

    /// <summary>
    /// A toggle: a second click leaves the mode without linking.
    /// </summary>
    public void enableGateSelection()
    {
        _isSelectingGate = !_isSelectingGate;
        setGateLabel();
    }

    private static void withTrain(string text, Action<Train, float> apply)
    {
        if (TrainIsSpecial.selectedTrain?.train is { } train && EditorNumbers.TryParse(text, out float value)) apply(train, value);
    }

    private void linkPointedGate(Train train)
    {
        if (Camera.main is not { } camera) return;
        var ray = camera.ScreenPointToRay(Mouse.position);
        int count = Physics.RaycastAll(ray, InstantiateDomino.RayLength, _hits, 1 << InstantiateDomino.SelectionLayer, QueryTriggerInteraction.Collide);
        for (int i = 0; i < count; i++)
        {
            // The gate is looked up on the collider's parent; a hit with no parent or no gate
            // there is skipped.
            if (_hits[i].collider.transform.parent?.sceneObject.GetComponent<CrossingGate>() is not { } gate) continue;
            // Picked before either key is overwritten, so old keys count as used: with only this
            // pair, a train at 0 and a gate at -1 get 1.
            int key = LinkKeys.fresh(_editor?.underRoot() ?? [train, gate]);
            gate.gateID = key;
            train.gateID = key;
            gate.linkedTrain = train;
            // Must happen on the first link, or each further frame over the gate would assign
            // another key and repeat the popup.
            endGateSelection();
            _popup?.showPopup(LinkedMessage);
            return;
        }
    }

    private void endGateSelection()
    {
        // Update calls this every frame while no train is selected; returning here spares the
        // label lookup.
        if (!_isSelectingGate) return;
        _isSelectingGate = false;
        setGateLabel();
    }

    private void setGateLabel()
    {
        var label = _selectGate?.sceneObject.GetComponentInChildren<Text>();
        if (label != null) label.text = _isSelectingGate ? SelectingLabel : SelectGateLabel;
    }

    /// <summary>
    /// Skipping the focused field keeps a refresh from overwriting half-typed text, and the
    /// comparison avoids setting unchanged text every frame.
    /// </summary>
    private static void show(InputField? field, string value)
    {
        if (field != null && !field.isFocused && field.text != value) field.text = value;
    }
}
