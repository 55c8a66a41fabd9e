/*
 * Drives the editor with simulated keys, clicks and pointer pulls to check what play mode does to
 * a layout. The first test builds a row, notes the poses, shoots the ball, waits for the goal and
 * compares the poses again after leaving; the second enters play with an object in hand. Spawn and
 * Shoot are the shared steps, and Spawn also serves the save and train tests.
 */
using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Game.Editor;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Editor;

/// <summary>Play-testing in the editor: the pieces turn physical, the flick-shot sets them off, and leaving puts every one back.</summary>
public sealed class PlayModeTests
{
    [Fact]
    public void A_play_test_knocks_the_row_over_into_the_goal_and_leaving_play_mode_stands_every_piece_back_where_it_was_placed()
    {
        using var editor = new EditorDriver();
        Spawn(editor, OBJ_TYPE.START_POS, -0.01f, -1.51f);
        // Ten dominoes 0.1 apart, from z -1.21 to -0.31, which leaves 0.15 between the last one
        // and the goal.
        for (int i = 0; i < 10; i++) PlacementTests.PlaceDomino(editor, -0.01f, -1.21f + 0.1f * i);
        Spawn(editor, OBJ_TYPE.GOAL_OBJ, -0.01f, -0.16f);
        var placed = editor.Editor.placed.ToArray();
        // Positions and rotations are value types, so these are copies that the physics in the
        // play test cannot change.
        var poses = placed.Select(p => (p.transform.position, p.transform.rotation)).ToArray();

        editor.Key(KeyCode.P);
        Assert.True(editor.Editor.playMode);
        Assert.Equal(GameManager.GAMESTATE.PLAY, editor.Game.State);
        var ball = SceneQueries.Find<ShootAtDirection>(editor.Game)!;
        PlacementTests.AssertNear(new Vector3(0f, Game.Content.FlickShotRig.BallRadius, -1.5f), ball.position, 0.01f);
        Shoot(editor);
        editor.Frame(240);

        Assert.Equal(GameManager.GAMESTATE.CLEARED, editor.Game.State);
        Assert.Equal(EditorStatus.ClearedMessage, SceneQueries.Find<EditorStatus>(editor.Game)!.shown);
        // The Y of the rotated up vector is the cosine of the tilt, so below 0.8 means leaning
        // more than about 37 degrees.
        int fallen = placed.Count(p => p is Domino && Vector3.Transform(Vector3.UnitY, p.transform.rotation).Y < 0.8f);
        Assert.True(fallen >= 8, $"only {fallen} pieces fell");

        editor.Key(KeyCode.P);
        editor.Frame(30);

        Assert.False(editor.Editor.playMode);
        Assert.Equal(GameManager.GAMESTATE.TITLE, editor.Game.State);
        for (int i = 0; i < placed.Length; i++)
        {
            PlacementTests.AssertNear(poses[i].position, placed[i].transform.position, 1e-4f);
            // The dot product of two unit quaternions is the cosine of half the angle between
            // them; 0.99999 allows about half a degree.
            Assert.True(Quaternion.Dot(poses[i].rotation, placed[i].transform.rotation) > 0.99999f, $"piece {i} stays turned");
            if (placed[i] is Domino) Assert.True(placed[i].sceneObject.GetComponent<RigidBody>()!.isKinematic, $"piece {i} is not frozen again");
        }
        Assert.False(ball.sceneObject.activeSelf);
    }

    [Fact]
    public void Entering_play_mode_while_holding_drops_the_held_object_and_play_mode_refuses_picking_up()
    {
        using var editor = new EditorDriver();
        PlacementTests.PlaceDomino(editor, 0.5f, 0.5f);
        editor.Key(KeyCode.Q);
        var held = editor.Editor.held!;

        editor.ClickButton("Play");

        Assert.True(editor.Editor.playMode);
        Assert.Null(editor.Editor.held);
        Assert.False(editor.Editor.isPlacing);
        Assert.True(held.sceneObject.destroyed);
        // This clicks right on the placed domino. The list still holding one piece shows that the
        // click neither lifted it nor put down another.
        editor.Click(0.5f, 0.5f);
        Assert.Null(editor.Editor.held);
        Assert.Single(editor.Editor.placed);
    }

    internal static void Spawn(EditorDriver editor, OBJ_TYPE kind, float x, float z)
    {
        // The spawner is looked up by the enum member's name, so its scene object must be named
        // exactly like the kind. The click then puts the spawned object down.
        SceneQueries.FindNamed<SpawnSelectedObstacle>(editor.Game, kind.ToString()).spawn();
        editor.Click(x, z);
    }

    /// <summary>A pull straight down the screen from high on the floor: the ball rolls away from the viewer.</summary>
    internal static void Shoot(EditorDriver editor, float pixels = 400f)
    {
        var at = editor.Pixel(new Vector3(0f, 0f, 1.8f));
        editor.HoverPixel(at);
        editor.Hold(0, true);
        editor.Frame();
        // Ten equal steps, 40 pixels each at the default length, so the pull is seen as a movement
        // and not as a jump.
        for (int i = 1; i <= 10; i++) editor.HoverPixel(at + new Vector2(0f, pixels * i / 10f));
        editor.Hold(0, false);
        editor.Frame();
    }
}
