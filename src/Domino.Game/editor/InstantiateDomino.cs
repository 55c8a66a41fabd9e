using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using GameDatabase;

namespace Domino.Game.Editor;

/// <summary>The stage editor: takes, moves, turns, places, stamps and picks up objects, play-tests them, and saves and loads stage files.</summary>
/// <remarks>
/// Placed objects are children of this object (the placement root) and carry a "dummy" selection marker.
/// All editing input waits while camera mode is on; the keyboard waits while a text field is being typed in.
/// Every key is listed in <see cref="EditorKeys"/>, which the help overlay shows.
/// </remarks>
public sealed partial class InstantiateDomino : Behaviour
{
    public const string DefaultEnvironment = "Spring";
    public const string FloorName = "Floor";
    public const string DefaultSnap = "0.05";
    public const string DefaultHeight = "0";

    /// <summary>Seconds a newly taken train runs for, until the author says otherwise.</summary>
    public const float NewTrainRunTime = 2f;

    public ObjectPrototype[] _dominos = [];
    public ObjectPrototype[] _objs = [];
    public DragCountSetter? _dcs;
    public InputField? _snapXText;
    public InputField? _heightText;
    public Toggle? _isToggle;
    public InputField? _fileNameTextField;
    public SceneObject? _camModeBanner;
    public Text? _dominoNameDisplay;
    public EditorPopup? _popup;
    public EditorStatus? _status;
    public StageFileList? _fileList;

    /// <summary>Seconds the right button must be held on a train before it is selected.</summary>
    public float _threshold = 0.35f;

    /// <summary>The folder saves go to and loads come from.</summary>
    public string _stageFolder = "";

    /// <summary>A stage file to open when the editor starts, from any folder; its name becomes the file name to save under.</summary>
    public string? _openOnStart;

    private readonly TrainLinker _linker = new();
    private readonly List<ObjectBase> _placedDominoes = new();
    private readonly JsonSaver _jsonSaver = new();
    private StageSaver _stageSaver = new();
    private ObjectBase? _currentHolder;
    private bool _isPlacing;
    private float _dominoPosY = -1f;
    private float _rotationY;
    private TouchControllerV2? _touchController;
    private Color _bgColor = Color.White;
    private int _dominoIndex;
    private string _environment = DefaultEnvironment;
    private float _trainSelector;
    private bool _wasTyping;
    private int _shownDominoIndex = -1;

    public string fileName
    {
        get => _fileNameTextField?.text ?? "";
        set
        {
            if (_fileNameTextField != null) _fileNameTextField.text = value;
        }
    }

    public IReadOnlyList<ObjectBase> placed => _placedDominoes;

    /// <summary>Every object under the placement root: the placed ones and the one held.</summary>
    public IEnumerable<ObjectBase> underRoot()
    {
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).sceneObject.GetComponent<ObjectBase>() is { } obj) yield return obj;
    }
    public ObjectBase? held => _currentHolder;
    public bool isPlacing => _isPlacing;
    public bool playMode => _touchController is { enabled: true };
    public float rotationY => _rotationY;
    public int dominoIndex => _dominoIndex;
    public string environment => _environment;
    public Color backgroundColor => _bgColor;
    public StageSaver stageSaver => _stageSaver;

    protected override void Start()
    {
        var assets = StageAssetManagement.instance!;
        // The game scene may have built the pools already; building them again would orphan their objects.
        if (assets.poolCount == 0) assets.initialize();
        GameManager.setGameState(GameManager.GAMESTATE.TITLE);
        _stageSaver = new StageSaver(_stageFolder);
        if (_snapXText != null) _snapXText.text = DefaultSnap;
        if (_heightText != null) _heightText.text = DefaultHeight;
        _isToggle?.SetIsOnWithoutNotify(true);
        _touchController = SceneObject.FindFirst<TouchControllerV2>();
        if (_touchController != null) _touchController.enabled = false;
        _bgColor = floorMaterial()?.color ?? Color.White;
        _dominoPosY = 0.5f * (boxHeight(_dominos.Length > 0 ? _dominos[_dominoIndex] : null) ?? 0f);
        if (_openOnStart != null) openFile(_openOnStart);
    }

    /// <summary>Leaving the editor leaves its pauses behind too: camera mode off, the game running again.</summary>
    protected override void OnDisable()
    {
        StopRoutine(_loadPause);
        _loadPause = null;
        maxCamera.isON = false;
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        bool typing = GameWorld.Current.UI.focused != null || _wasTyping;
        _wasTyping = GameWorld.Current.UI.focused != null;
        pollSave();
        if (!typing && Keyboard.GetKeyDown(KeyCode.Tab)) toggleCameraMode();
        if (maxCamera.isON) return;
        positionDominoWhenSelected(typing);
        selectTrain();
        if (typing) return;
        if (Keyboard.GetKeyDown(KeyCode.P)) togglePlayMode();
        bool command = Keyboard.GetKey(KeyCode.LeftControl) || Keyboard.GetKey(KeyCode.LeftCommand);
        if (command && Keyboard.GetKeyDown(KeyCode.Z) && _placedDominoes.Count > 0) undoPlacement();
        if (Keyboard.GetKeyDown(KeyCode.Q)) getNewDomino();
        else if (Keyboard.GetKeyDown(KeyCode.Space) && _currentHolder != null) dropHeld();
        if (_dominos.Length > 0)
        {
            if (Keyboard.GetKeyDown(KeyCode.Alpha1)) _dominoIndex = (_dominoIndex + _dominos.Length - 1) % _dominos.Length;
            else if (Keyboard.GetKeyDown(KeyCode.Alpha2)) _dominoIndex = (_dominoIndex + 1) % _dominos.Length;
            showDominoName();
        }
    }

    /// <summary>Camera mode orbits, pans and zooms the view and pauses the game; editing waits meanwhile.</summary>
    public void toggleCameraMode()
    {
        Log.Info("Toggle Mode");
        maxCamera.isON = !maxCamera.isON;
        _camModeBanner?.SetActive(maxCamera.isON);
        Time.timeScale = maxCamera.isON ? 0f : 1f;
    }

    /// <summary>The first prototype of that kind made into a new object under the placement root; null without one.</summary>
    public ObjectBase? getObj(OBJ_TYPE kind)
    {
        foreach (var prototype in _objs)
            if (prototype.type == kind) return create(prototype);
        return null;
    }

    /// <summary>ceil(value / step) × step: always upwards, negative values included; the value itself for step 0.</summary>
    public static float roundUpToNearest(float value, float step) => step == 0f ? value : MathF.Ceiling(value / step) * step;

    public void setBackgroundColor(Color colour)
    {
        _bgColor = colour;
        var material = floorMaterial();
        if (material != null) material.color = colour;
        var camera = Camera.main;
        if (camera != null) camera.backgroundColor = colour;
    }

    public void setEnvironment(string name) => _environment = name;

    private ObjectBase create(ObjectPrototype prototype)
    {
        var obj = prototype.Copy();
        obj.transform.SetParent(transform, false);
        obj.SetActive(true);
        var made = obj.GetComponent<ObjectBase>()!;
        if (made is Train train) train.duration = NewTrainRunTime;
        return made;
    }

    private static Material? floorMaterial() => SceneObject.Find(FloorName)?.GetComponent<MeshRenderer>()?.material;

    private static float? boxHeight(ObjectPrototype? prototype)
    {
        if (prototype == null) return null;
        var copy = prototype.Copy();
        var box = copy.GetComponent<BoxCollider>();
        float? height = box == null ? null : box.size.Y * copy.transform.lossyScale.Y;
        SceneObject.Destroy(copy);
        return height;
    }

    private void say(string message) => _status?.say(message);

    private void showDominoName()
    {
        if (_dominoNameDisplay == null || _dominoIndex == _shownDominoIndex) return;
        _shownDominoIndex = _dominoIndex;
        _dominoNameDisplay.text = _dominos[_dominoIndex].type.ToString();
    }

    private void showPopup(string message, Action? onYes = null)
    {
        if (_popup == null)
        {
            Log.Warning(message);
            return;
        }
        _popup.showPopup(message);
        _popup.onYes = onYes;
    }
}
