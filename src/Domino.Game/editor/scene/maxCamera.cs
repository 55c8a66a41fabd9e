using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Rendering;

namespace Domino.Game.Editor;

/// <summary>The editor's camera mode: while on, the right button orbits the view around its target, the middle button pans, the wheel zooms.</summary>
/// <remarks>
/// Mouse movement is read as axes of a tenth of a pixel, the wheel as an axis of <see cref="ScrollAxisPerNotch"/> a notch,
/// so the speeds below keep their usual meaning. The smoothing factor runs on real time, so the view moves while
/// camera mode pauses the game.
/// </remarks>
public sealed class maxCamera : Behaviour
{
    public const string TargetName = "Cam Target";
    public const float AxisPerPixel = 0.1f;
    public const float ScrollAxisPerNotch = 0.005f;

    private static readonly WorldLocal<bool> _isOn = new();

    public Transform? target;
    public Vector3 targetOffset;
    public float distance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomRate = 40;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5f;

    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public Quaternion currentRotation;
    public Quaternion desiredRotation;
    public Quaternion rotation;
    public Vector3 position;

    /// <summary>Camera mode: on, the editor leaves all editing input alone.</summary>
    public static bool isON
    {
        get => _isOn.Value;
        set => _isOn.Value = value;
    }

    protected override void Start() => Init();

    protected override void OnEnable() => Init();

    public void Init()
    {
        if (target == null)
        {
            var made = new SceneObject(TargetName);
            made.transform.position = transform.position + transform.forward * distance;
            target = made.transform;
        }
        distance = Vector3.Distance(transform.position, target.position);
        currentDistance = desiredDistance = distance;
        position = transform.position;
        rotation = currentRotation = desiredRotation = transform.rotation;
        xDeg = Angle(Vector3.UnitX, transform.right);
        yDeg = Angle(Vector3.UnitY, transform.up);
    }

    protected override void LateUpdate()
    {
        if (!isON || target == null) return;
        float t = Math.Min(1f, Time.realtimeSinceStartup * zoomDampening);
        float mouseX = Mouse.delta.X * AxisPerPixel;
        float mouseY = -Mouse.delta.Y * AxisPerPixel;
        if (Mouse.GetButton(1))
        {
            xDeg += mouseX * xSpeed * 0.04f;
            yDeg -= mouseY * ySpeed * 0.04f;
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
            desiredRotation = EulerAngles.ToQuaternion(yDeg, xDeg, 0f);
            currentRotation = transform.rotation;
            rotation = Quaternion.Lerp(currentRotation, desiredRotation, t);
            transform.rotation = rotation;
        }
        else if (Mouse.GetButton(2))
        {
            target.rotation = transform.rotation;
            target.position += target.right * (-mouseX * panSpeed);
            target.position += transform.up * (-mouseY * panSpeed);
        }
        float scroll = Mouse.scrollDelta * ScrollAxisPerNotch;
        var camera = sceneObject.GetComponent<Camera>();
        if (camera is { orthographic: true }) camera.orthographicSize += scroll * zoomRate * -0.5f;
        else desiredDistance -= scroll * zoomRate * MathF.Abs(desiredDistance);
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance += (desiredDistance - currentDistance) * t;
        position = target.position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance + targetOffset);
        transform.position = position;
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
