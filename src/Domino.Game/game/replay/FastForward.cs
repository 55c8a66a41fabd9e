using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>While the chain runs, holding F or the fast-forward button plays the game three times as fast: three whole ticks a frame, so the physics keeps its step and the run ends the same.</summary>
/// <remarks>It also skips through the wait before a replay's first drawing. It owns the clock's ticks a frame.</remarks>
public sealed class FastForward : Behaviour
{
    public const int Speed = 3;

    /// <summary>Ticks a frame while a replay waits for its first drawing.</summary>
    public const int SkipSpeed = 20;

    public const KeyCode Key = KeyCode.F;

    /// <summary>The button that runs the game fast while it is held; shown only while that is possible.</summary>
    public Button? _button;

    /// <summary>True while the chain of the player's run or of a replay is running.</summary>
    public static bool chainRunning
    {
        get
        {
            var loader = StageLoader.instance;
            if (loader == null || !loader.chainLaunched) return false;
            if (ReplayPlayer.current is { isPlaying: true } replay) return replay.built && replay.result == null;
            return GameManager.state == GameManager.GAMESTATE.PLAY;
        }
    }

    protected override void Update()
    {
        bool running = chainRunning;
        if (_button != null && _button.sceneObject.activeSelf != running) _button.sceneObject.SetActive(running);
        bool held = GameWorld.Current.Input.keyboard.GetKey(Key) || _button is { isPressed: true };
        var clock = GameWorld.Current.Clock;
        clock.ticksPerFrame = ReplayPlayer.current is { beforeFirstDrawing: true } ? SkipSpeed : running && held ? Speed : 1;
    }

    protected override void OnDisable() => GameWorld.Current.Clock.ticksPerFrame = 1;
}
