/*
 * Keeps a tree of local poses and derives world poses from it on demand. Setters store only local
 * values, converting world input through the parent, and end in MarkDirty, which flags this
 * transform and its descendants. World getters call Refresh, which rebuilds the cached matrix and
 * rotation after the parent has rebuilt its own. SetParent relinks the tree and can re-derive the
 * local values so that the object stays where it was in the world.
 */
using System.Numerics;

namespace Domino.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, local to its parent.</summary>
/// <remarks>World values are cached and recomputed lazily after any change up the parent chain.</remarks>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _dirty = true;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;

    internal Transform(SceneObject owner) => sceneObject = owner;

    public SceneObject sceneObject { get; }
    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> children => _children;
    public Transform root => _parent == null ? this : _parent.root;

    /// <summary>Bumped on every change of this transform or an ancestor; lets renderers and bodies skip unchanged ones.</summary>
    public int version { get; private set; }

    /// <summary>Raised with every bump of <see cref="version"/>, so the physics layer finds moved bodies without a search.</summary>
    internal event Action? Changed;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalized on every write, so repeated products such as those in Rotate do not drift
        // away from unit length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // Stored as a point in the parent's space, so the parent's scale and rotation are undone
        // as well as its offset.
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _rotation; }
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the chain's scales (no shear).</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public void Translate(Vector3 worldDelta) => position += worldDelta;

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => localRotation = _localRotation * EulerAngles.ToQuaternion(degrees);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target within about a millionth of a unit gives no usable direction, and normalizing a
        // zero vector would yield NaN, so the rotation is left as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = LookRotation(dir, worldUp);
    }

    /// <summary>The rotation whose forward (+z) points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // The cross product vanishes when up is parallel to forward, so another axis stands in.
        // Looking along (0, 1, 0) with up (0, 1, 0), UnitX gives a right of (0, 0, 1). UnitZ
        // serves when forward lies along X too.
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitX, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of the X, Y and Z axes, as System.Numerics multiplies row
        // vectors from the left.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Starts at the new parent itself, so parenting to oneself is refused too. It runs before
        // anything is changed, so a throw leaves the tree intact.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{sceneObject.name}' cannot become its own descendant");

        // World values and the former scene must be read before relinking, because afterwards they
        // would be computed through the new parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var wasRoot = _parent == null;
        var formerScene = wasRoot ? null : root.sceneObject.rootScene;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            // Written to the field directly, since the setters below and the final MarkDirty
            // invalidate the cache. When world values are not kept, the local ones stay and the
            // object moves with its new parent.
            _localScale = newParent == null ? worldScale : SafeDivide(worldScale, newParent.lossyScale);
            rotation = worldRot;
            position = worldPos;
        }
        MarkDirty();
        sceneObject.OnParentChanged(wasRoot, formerScene);
    }

    /// <summary>Finds a descendant by name, or by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part is compared with direct children only, and the first match is followed without
        // backtracking: "Hand" does not find a grandchild, while "Arm/Hand" does.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.sceneObject.name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Begins with this transform, so it counts as a child of itself.
        for (var p = this; p != null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    private void MarkDirty()
    {
        version++;
        Changed?.Invoke();
        // A dirty transform has only dirty descendants, because refreshing a child refreshes its
        // ancestors first. The walk can therefore stop here, and a run of writes between two reads
        // visits the subtree once.
        if (_dirty) return;
        _dirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // With row vectors the leftmost factor applies first: scale, then rotation, then
        // translation, and below that the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            // Quaternion products apply the right-hand factor first, so the order is the reverse
            // of the matrix line above.
            _rotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }

    /// <summary>
    /// A zero divisor gives 0 instead of infinity or NaN: world scale (2, 2, 2) under a parent
    /// scaled (4, 1, 0) becomes (0.5, 2, 0).
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
