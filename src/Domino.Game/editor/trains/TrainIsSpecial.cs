using System.Globalization;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;

namespace Domino.Game.Editor;

/// <summary>The marker every placed train carries: it makes the train selectable by the right button, describes the selected
/// train in a floating label, and tunes it with keys.</summary>
/// <remarks>
/// Keys, while its train is selected: F5 sets the destination to where the train stands, F6 and F7 drive it along its
/// length, Period and Comma lengthen and shorten the run, Plus and Minus add and remove wagons. Run times and wagon
/// counts stay within what a stage file can hold (<see cref="TrainLimits"/>).
/// </remarks>
public sealed class TrainIsSpecial : Behaviour
{
    public const string MarkerName = "TrainMarker";
    public const float MarkerRadius = 0.5f;
    public const float DriveSpeed = 3f;
    public const float RunTimeStep = 0.05f;
    public const string DescFormat = "Start Pos(current): {0}\r\n                    End Pos: {1}\r\n                    Speed: {2}\r\n                    Number of Trains: {3}\r\n                ";

    private static readonly WorldLocal<TrainIsSpecial?> _selected = new();
    private static readonly Vector3 LabelOffset = new(0f, 1f, 0f);

    private Train? _train;
    private WorldText? _desc;
    private SphereCollider? _collider;

    /// <summary>The marker of the selected train; at most one train is selected.</summary>
    public static TrainIsSpecial? selectedTrain
    {
        get => _selected.Value is { } marker && !marker.sceneObject.destroyed ? marker : null;
        set => _selected.Value = value;
    }

    public Train? train => _train;
    public WorldText? desc => _desc;

    /// <summary>Gives a train its marker at its own origin, unless it has one already.</summary>
    public static void addTo(Train train)
    {
        if (train.transform.Find(MarkerName) != null) return;
        var marker = new SceneObject(MarkerName, active: false) { layer = InstantiateDomino.TrainMarkerLayer };
        marker.transform.SetParent(train.transform, false);
        marker.AddComponent<TrainIsSpecial>();
        marker.SetActive(true);
    }

    protected override void Awake()
    {
        _train = sceneObject.GetComponentInParent<Train>();
        if (Resources.Load<DescTemplate>(DescTemplate.ResourceName) is { } template)
        {
            var label = template.Instantiate(Vector3.Zero, EulerAngles.ToQuaternion(20f, 0f, 0f));
            label.transform.SetParent(transform);
            label.transform.localPosition = LabelOffset;
            _desc = label.GetComponent<WorldText>();
        }
        sceneObject.layer = InstantiateDomino.TrainMarkerLayer;
        _collider = sceneObject.AddComponent<SphereCollider>();
        _collider.radius = MarkerRadius;
        _collider.isTrigger = true;
    }

    protected override void Update()
    {
        if (_train == null || selectedTrain != this)
        {
            if (_desc != null && _desc.text.Length > 0) _desc.text = "";
            return;
        }
        if (_desc != null) _desc.text = describe(_train);
        if (GameWorld.Current.UI.focused != null) return;
        if (Keyboard.GetKeyDown(KeyCode.F5)) _train.destination = _train.transform.position;
        if (Keyboard.GetKey(KeyCode.F6)) drive(1f);
        else if (Keyboard.GetKey(KeyCode.F7)) drive(-1f);
        if (Keyboard.GetKeyDown(KeyCode.Period)) _train.duration = TrainLimits.runTime(_train.duration + RunTimeStep);
        else if (Keyboard.GetKeyDown(KeyCode.Comma)) _train.duration = TrainLimits.runTime(_train.duration - RunTimeStep);
        if (Keyboard.GetKeyDown(KeyCode.Equals) || Keyboard.GetKeyDown(KeyCode.KeypadPlus))
            _train.numberOfTails = TrainLimits.wagons(_train.numberOfTails + 1);
        else if (Keyboard.GetKeyDown(KeyCode.Minus) || Keyboard.GetKeyDown(KeyCode.KeypadMinus))
            _train.numberOfTails = TrainLimits.wagons(_train.numberOfTails - 1);
    }

    public static string describe(Train train) =>
        string.Format(CultureInfo.InvariantCulture, DescFormat, vectorText(train.transform.position), vectorText(train.destination),
            EditorNumbers.Format(train.duration), train.numberOfTails);

    /// <summary>A vector as the engine writes one: each component with one decimal, in parentheses.</summary>
    public static string vectorText(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1})", v.X, v.Y, v.Z);

    private void drive(float direction) => _train!.transform.position += _train.transform.right * (direction * DriveSpeed * Time.deltaTime);
}
