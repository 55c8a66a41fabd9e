using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using MaUtils;

namespace Domino.Game.Editor;

/// <summary>Taking, moving, turning, placing, stamping and picking up objects.</summary>
public sealed partial class InstantiateDomino
{
    public const int SelectionLayer = 5;
    public const int FloorLayer = 31;
    public const string FloorTag = "Player";
    public const float RayLength = 1000f;

    /// <summary>What a placement may not overlap: solid props and other pieces.</summary>
    public const int OverlapMask = (1 << 16) | (1 << 8);

    private static readonly Vector3 OutOfSight = new(-100f, -100f, -100f);

    private readonly RaycastHit[] _hits = new RaycastHit[64];
    private readonly Collider[] _overlaps = new Collider[16];

    /// <summary>Takes a new domino of the current kind, unless something is held already.</summary>
    public void getNewDomino()
    {
        if (_currentHolder != null || _isPlacing || _dominos.Length == 0) return;
        take(_dominos[_dominoIndex], freeze: true);
    }

    /// <summary>Takes a new object of the prototype's kind, unless something is held already.</summary>
    public void getNewObstacle(ObjectPrototype prototype)
    {
        if (_currentHolder != null || _isPlacing) return;
        take(prototype, freeze: false);
    }

    /// <summary>Takes back the object placed last.</summary>
    public void undoPlacement()
    {
        if (_placedDominoes.Count == 0) return;
        var last = _placedDominoes[^1];
        _placedDominoes.RemoveAt(_placedDominoes.Count - 1);
        SceneObject.Destroy(last.sceneObject);
    }

    /// <summary>True when the held object touches no solid prop and no other piece within three quarters of the snap step.</summary>
    public bool checkOverlap()
    {
        if (_currentHolder == null) return false;
        if (!EditorNumbers.TryParse(_snapXText?.text, out float step))
        {
            Log.Warning("Invalid Snap X Value");
            step = 0f;
        }
        int found = Physics.OverlapSphere(_currentHolder.transform.position, 0.75f * step, _overlaps, OverlapMask);
        for (int i = 0; i < found; i++)
        {
            if (_overlaps[i].sceneObject.GetComponentInParent<ObjectBase>() == _currentHolder) continue;
            Log.Info("overlapping");
            return false;
        }
        return true;
    }

    /// <summary>Leaves the held object where it is, with its selection marker, as the last placed object.</summary>
    public void completePlacing()
    {
        if (_currentHolder == null) return;
        standPlaced(_currentHolder);
        SelectionMarkers.add(_currentHolder);
        _placedDominoes.Add(_currentHolder);
        _isPlacing = false;
        _currentHolder = null;
    }

    private void positionDominoWhenSelected(bool typing)
    {
        if (_currentHolder == null || !_isPlacing) pickUp();
        else moveHeld(typing);
    }

    private void pickUp()
    {
        if (playMode || pointerOverUi() || _isPlacing || !Mouse.GetButtonDown(0) || Camera.main is not { } camera) return;
        var ray = camera.ScreenPointToRay(Mouse.position);
        int count = Physics.RaycastAll(ray, RayLength, _hits, 1 << SelectionLayer, QueryTriggerInteraction.Collide);
        if (SelectionMarkers.nearestToRay(_hits, count, ray) is not { } marker) return;
        var obj = marker.transform.parent?.sceneObject.GetComponent<ObjectBase>();
        if (obj == null) return;
        SceneObject.Destroy(marker.sceneObject);
        _placedDominoes.Remove(obj);
        obj.transform.rotation = EulerAngles.ToQuaternion(0f, _rotationY, 0f);
        freeze(obj);
        hold(obj);
    }

    private void moveHeld(bool typing)
    {
        var held = _currentHolder!;
        if (floorPoint() is { } point)
        {
            var at = new Vector3(point.X, point.Y + standingHeight(held), point.Z);
            if (_isToggle?.isOn == true)
            {
                if (EditorNumbers.TryParse(_snapXText?.text, out float step))
                    at = at with { X = roundUpToNearest(at.X, step), Z = roundUpToNearest(at.Z, step) };
                else Log.Warning("Invalid Snap X Value");
                if (EditorNumbers.TryParse(_heightText?.text, out float height)) at.Y += height;
                else Log.Warning("Invalid height");
            }
            held.transform.position = at;
        }
        bool overUi = pointerOverUi();
        // Over the panels the wheel scrolls them instead.
        if (!overUi) turnByWheel(held);
        if (!typing) turnByKeys(held);
        if (overUi) return;
        if (Mouse.GetButtonDown(0))
        {
            if (!checkOverlap()) return;
            _rotationY = 0f;
            completePlacing();
        }
        else if (Mouse.GetButtonDown(1) || Mouse.GetButton(1) && Keyboard.GetKey(KeyCode.LeftControl))
        {
            if (checkOverlap()) stamp(held);
        }
    }

    /// <summary>Places the held object and holds a copy of it with the same yaw, to lay another beside it.</summary>
    private void stamp(ObjectBase held)
    {
        _rotationY = held.transform.eulerAngles.Y;
        var copy = getObj(held.type);
        if (copy == null) return;
        copy.sceneObject.name = held.sceneObject.name;
        copy.transform.SetPositionAndRotation(held.transform.position, held.transform.rotation);
        copy.transform.localScale = held.transform.localScale;
        TrainSettings.copy(held, copy);
        completePlacing();
        freeze(copy);
        hold(copy);
    }

    private void take(ObjectPrototype prototype, bool freeze)
    {
        _isPlacing = true;
        var obj = create(prototype);
        obj.transform.position = OutOfSight;
        if (freeze) this.freeze(obj);
        obj.transform.rotation = EulerAngles.ToQuaternion(0f, _rotationY, 0f);
        _currentHolder = obj;
    }

    private void hold(ObjectBase obj)
    {
        _currentHolder = obj;
        _isPlacing = true;
    }

    private void dropHeld()
    {
        if (_currentHolder != null) SceneObject.Destroy(_currentHolder.sceneObject);
        _currentHolder = null;
        _isPlacing = false;
    }

    /// <summary>Kinematic and without its own collider, so a held object pushes nothing and hits no query of its own.</summary>
    private void freeze(ObjectBase obj)
    {
        var body = obj.sceneObject.GetComponent<RigidBody>();
        if (body != null) body.isKinematic = true;
        var collider = obj.sceneObject.GetComponent<Collider>();
        if (collider != null) collider.enabled = false;
    }

    /// <summary>A placed object keeps its own collider on, so later placements find it, and stays kinematic until play mode.</summary>
    private static void standPlaced(ObjectBase obj)
    {
        var collider = obj.sceneObject.GetComponent<Collider>();
        if (collider != null) collider.enabled = true;
    }

    /// <summary>How far above the floor point an object's root stands: a domino's root is its middle, a prop's its foot.</summary>
    private float standingHeight(ObjectBase obj) => DominoHelper.isDomino(obj.type) ? _dominoPosY : 0f;

    private Vector3? floorPoint()
    {
        if (Camera.main is not { } camera) return null;
        int count = Physics.RaycastAll(camera.ScreenPointToRay(Mouse.position), RayLength, _hits, 1 << FloorLayer);
        for (int i = 0; i < count; i++)
            if (_hits[i].collider.sceneObject.CompareTag(FloorTag)) return _hits[i].point;
        return null;
    }

    private static bool pointerOverUi() => GameWorld.Current.UI.IsOverGui(Mouse.position);
}
