/*
 * Turns the held object and edits the height text from wheel and arrow input. The placement code
 * calls the wheel method unless the pointer is over a panel, and the key method unless text is
 * being typed. Rotations apply at once, while a height change only rewrites the field, which the
 * next move reads if snapping is on.
 */
using System.Numerics;
using Domino.Engine.Input;

namespace Domino.Game.Editor;

/// <summary>Turning the held object with the wheel and the arrows, and nudging the height field.</summary>
public sealed partial class InstantiateDomino
{
    private const float WheelDeadZone = 0.1f;

    private void turnByWheel(ObjectBase held)
    {
        // Past the dead zone only the sign counts: 0.5 and 3 both turn one step.
        float d = Mouse.scrollDelta;
        float step = Keyboard.GetKey(KeyCode.LeftAlt) ? 5f : 30f;
        bool ctrl = Keyboard.GetKey(KeyCode.LeftControl);
        if (d > WheelDeadZone)
        {
            if (ctrl) nudgeHeight(-0.01f);
            else turn(held, Vector3.UnitY, step);
        }
        else if (d < -WheelDeadZone)
        {
            if (ctrl) nudgeHeight(0.01f);
            else turn(held, Vector3.UnitY, -step);
        }
    }

    private void turnByKeys(ObjectBase held)
    {
        float step = Keyboard.GetKey(KeyCode.LeftAlt) ? 0.05f : 0.01f;
        // Repeats once per call while held, so the speed follows the frame rate.
        bool repeat = Keyboard.GetKey(KeyCode.RightShift);
        if (Keyboard.GetKeyDown(KeyCode.RightArrow)) turn(held, Vector3.UnitZ, 90f);
        else if (Keyboard.GetKeyDown(KeyCode.LeftArrow)) turn(held, Vector3.UnitZ, -90f);
        else if (Keyboard.GetKeyDown(KeyCode.UpArrow) || repeat && Keyboard.GetKey(KeyCode.UpArrow)) nudgeHeight(step);
        else if (Keyboard.GetKeyDown(KeyCode.DownArrow) || repeat && Keyboard.GetKey(KeyCode.DownArrow)) nudgeHeight(-step);
    }

    /// <summary>Turns about a world axis.</summary>
    private static void turn(ObjectBase held, Vector3 axis, float degrees) =>
        held.transform.rotation = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f) * held.transform.rotation;

    private void nudgeHeight(float by)
    {
        // A field that does not parse stays as typed, since there is no number to add to.
        if (_heightText == null || !EditorNumbers.TryParse(_heightText.text, out float height)) return;
        _heightText.text = EditorNumbers.Format(height + by);
    }
}
