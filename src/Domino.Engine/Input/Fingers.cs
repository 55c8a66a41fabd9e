/*
 * Forwards to the touch input of the world that is current when a handler is added or removed, so
 * a handler must be removed while the same world is current.
 */
namespace Domino.Engine.Input;

/// <summary>The current world's touch library.</summary>
public static class Fingers
{
    public static TouchInput touch => Core.GameWorld.Current.Input.touch;

    public static event Action<Finger>? onFingerDown
    {
        add => touch.onFingerDown += value;
        remove => touch.onFingerDown -= value;
    }

    public static event Action<Finger>? onFingerUpdate
    {
        add => touch.onFingerUpdate += value;
        remove => touch.onFingerUpdate -= value;
    }

    public static event Action<Finger>? onFingerUp
    {
        add => touch.onFingerUp += value;
        remove => touch.onFingerUp -= value;
    }
}
