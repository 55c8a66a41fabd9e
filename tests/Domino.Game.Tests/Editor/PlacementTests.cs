/*
 * Works the editor as a user would, with mouse, wheel and keys, and checks the held object and the
 * list of placed ones. An object is either held, where it follows the mouse, or in
 * editor.Editor.placed, and clicks move it from one to the other. The list keeps the order of
 * placing, which undo relies on to find the last one. PlaceDomino and AssertNear are the shared
 * helpers, and the file name tests use PlaceDomino too.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Game.Editor;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Editor;

/// <summary>Placing in the editor through the real mouse and keys: take, move, snap, turn, place, stamp, pick up, undo.</summary>
public sealed class PlacementTests
{
    [Fact]
    public void A_taken_domino_follows_the_mouse_snapped_upwards_and_a_left_click_places_it_standing_with_its_marker()
    {
        using var editor = new EditorDriver();
        editor.Key(KeyCode.Q);
        editor.Hover(0.101f, -0.101f);

        var held = editor.Editor.held!;
        // Both coordinates are rounded up to the next 0.05, so 0.101 becomes 0.15 while -0.101
        // becomes -0.1. The height of 0.1 is that of a standing domino.
        AssertNear(new Vector3(0.15f, 0.1f, -0.1f), held.transform.position);
        // A held piece is kinematic, so the solver does not pull it away from the mouse.
        Assert.True(held.sceneObject.GetComponent<RigidBody>()!.isKinematic);

        editor.Press(0);

        Assert.Null(editor.Editor.held);
        var placed = Assert.Single(editor.Editor.placed);
        Assert.Same(held, placed);
        var marker = placed.transform.Find(SelectionMarkers.DummyName)!.sceneObject;
        Assert.Equal(InstantiateDomino.SelectionLayer, marker.layer);
        Assert.Equal(SelectionMarkers.DummyRadius, marker.GetComponent<SphereCollider>()!.radius);
        Assert.True(placed.sceneObject.GetComponent<Collider>()!.enabled);
    }

    /// <summary>
    /// With a step of 0.05, 0.101 is 2.02 steps and goes up to 3, and -0.101 is -2.02 steps and
    /// goes up to -2. A step of 0 leaves the value alone, and a value already on a step stays
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0.101f, 0.05f, 0.15f)]
    [InlineData(-0.101f, 0.05f, -0.1f)]
    [InlineData(0.101f, 0f, 0.101f)]
    [InlineData(0.15f, 0.05f, 0.15f)]
    public void Rounding_to_the_snap_step_always_goes_up(float value, float step, float expected) =>
        Assert.Equal(expected, InstantiateDomino.roundUpToNearest(value, step), 4);

    [Fact]
    public void Snapping_off_or_a_height_typed_in_moves_the_held_object_accordingly()
    {
        using var editor = new EditorDriver();
        editor.Type(editor.Editor._heightText!, "0.3");
        editor.Key(KeyCode.Q);
        editor.Hover(0.101f, 0.2f);
        // The typed height of 0.3 is added to the standing height of 0.1.
        Assert.Equal(0.4f, editor.Editor.held!.transform.position.Y, 3);

        editor.Click(editor.Editor._isToggle!);
        editor.Hover(0.101f, 0.2f);

        Assert.False(editor.Editor._isToggle!.isOn);
        // With the toggle off the typed height no longer counts either, so the piece is back at
        // 0.1 and X keeps its unrounded value.
        AssertNear(new Vector3(0.101f, 0.1f, 0.2f), editor.Editor.held!.transform.position, 0.002f);
    }

    [Fact]
    public void Q_while_holding_takes_nothing_more_and_Space_drops_the_held_object()
    {
        using var editor = new EditorDriver();
        editor.Key(KeyCode.Q);
        var first = editor.Editor.held;
        editor.Key(KeyCode.Q);
        Assert.Same(first, editor.Editor.held);

        editor.Key(KeyCode.Space);
        Assert.Null(editor.Editor.held);
        Assert.True(first!.sceneObject.destroyed);

        editor.Key(KeyCode.Q);
        Assert.NotNull(editor.Editor.held);
        Assert.NotSame(first, editor.Editor.held);
    }

    [Fact]
    public void Keys_1_and_2_step_the_domino_kinds_round_in_both_directions()
    {
        using var editor = new EditorDriver();
        int count = editor.Editor._dominos.Length;

        // Stepping back from index 0 wraps to the last kind. The two steps forward then go through
        // 0 to 1.
        editor.Key(KeyCode.Alpha1);
        Assert.Equal(count - 1, editor.Editor.dominoIndex);
        Assert.Equal(editor.Editor._dominos[count - 1].type.ToString(), editor.Editor._dominoNameDisplay!.text);
        editor.Key(KeyCode.Alpha2);
        editor.Key(KeyCode.Alpha2);
        Assert.Equal(1, editor.Editor.dominoIndex);
        editor.Key(KeyCode.Q);
        Assert.Equal(editor.Editor._dominos[1].type, editor.Editor.held!.type);
    }

    [Fact]
    public void The_wheel_turns_the_held_object_by_30_or_with_Alt_5_degrees_and_the_arrows_tip_it_and_change_the_height()
    {
        using var editor = new EditorDriver();
        editor.Key(KeyCode.Q);
        editor.Hover(0f, 0f);
        var held = editor.Editor.held!;

        // A plain notch turns by 30 degrees, and the notch back with Alt held takes off only 5,
        // which leaves 25.
        editor.Wheel(1f);
        Assert.Equal(30f, held.transform.eulerAngles.Y, 2);
        editor.HoldKey(KeyCode.LeftAlt, true);
        editor.Wheel(-1f);
        editor.HoldKey(KeyCode.LeftAlt, false);
        Assert.Equal(25f, held.transform.eulerAngles.Y, 2);

        // The plain press and the finer one with Alt bring the height to 0.06. The notch with Ctrl
        // then changes the height instead of the yaw and lowers it by 0.01.
        editor.Key(KeyCode.UpArrow);
        editor.Key(KeyCode.UpArrow, KeyCode.LeftAlt);
        Assert.Equal("0.06", editor.Editor._heightText!.text);
        editor.HoldKey(KeyCode.LeftControl, true);
        editor.Wheel(1f);
        editor.HoldKey(KeyCode.LeftControl, false);
        Assert.Equal("0.05", editor.Editor._heightText!.text);

        editor.Key(KeyCode.RightArrow);
        Assert.Equal(90f, held.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void A_right_click_stamps_a_copy_that_keeps_the_yaw_while_a_left_click_starts_the_next_object_straight()
    {
        using var editor = new EditorDriver();
        editor.Key(KeyCode.Q);
        editor.Hover(0f, 0f);
        editor.Wheel(1f);

        // The right button places the held piece and at once takes a new one of the same kind, so
        // the yaw of 30 carries over. After the left click below nothing is held, and the next
        // piece starts at 0.
        editor.Press(1);

        var first = Assert.Single(editor.Editor.placed);
        var copy = editor.Editor.held!;
        Assert.NotSame(first, copy);
        Assert.Equal(first.type, copy.type);
        Assert.Equal(30f, copy.transform.eulerAngles.Y, 2);
        Assert.Equal(30f, editor.Editor.rotationY, 2);

        editor.Click(0.3f, 0f);
        Assert.Equal(2, editor.Editor.placed.Count);
        editor.Key(KeyCode.Q);
        Assert.Equal(0f, editor.Editor.held!.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void Holding_Ctrl_and_the_right_button_lays_a_row_where_the_overlap_check_lets_it()
    {
        using var editor = new EditorDriver();
        editor.Key(KeyCode.Q);
        editor.Hover(0f, -1f);
        editor.HoldKey(KeyCode.LeftControl, true);
        editor.Hold(1, true);
        // The mouse moves 0.025 at a time, half a snap step, so some frames ask for a spot that is
        // already taken and the overlap check has to refuse them. From -1 to 0 there are 21 snap
        // positions, which is the upper limit below.
        for (float z = -1f; z <= 0.001f; z += 0.025f) editor.Hover(0f, z);
        editor.Hold(1, false);
        editor.HoldKey(KeyCode.LeftControl, false);
        editor.Frame();

        var row = editor.Editor.placed.Select(p => p.transform.position.Z).ToArray();
        Assert.InRange(row.Length, 8, 21);
        // Neighbours in the list are compared in the order they were laid. The limit is 0.049
        // instead of 0.05 to allow for rounding in the floats.
        for (int i = 1; i < row.Length; i++) Assert.True(row[i] - row[i - 1] >= 0.049f, $"pieces {i - 1} and {i} overlap: {row[i - 1]} and {row[i]}");
        Assert.Contains(editor.Game.Logs, line => line.EndsWith("overlapping"));
    }

    [Fact]
    public void A_click_on_a_placed_object_picks_it_up_and_undo_then_takes_back_the_one_placed_last()
    {
        using var editor = new EditorDriver();
        PlaceDomino(editor, -0.5f, 0f);
        PlaceDomino(editor, 0f, 0f);
        PlaceDomino(editor, 0.5f, 0f);
        var middle = editor.Editor.placed[1];

        editor.Click(0f, 0f);
        Assert.Same(middle, editor.Editor.held);
        Assert.Equal(2, editor.Editor.placed.Count);
        // The height of the click, 0.79, is rounded up to 0.8. Putting the piece down again adds
        // it at the end of the list, so undo takes this one and not the one placed third.
        editor.Click(0f, 0.79f);
        Assert.Same(middle, editor.Editor.placed[^1]);
        AssertNear(new Vector3(0f, 0.1f, 0.8f), middle.transform.position);

        editor.Key(KeyCode.Z, KeyCode.LeftControl);
        Assert.Equal(2, editor.Editor.placed.Count);
        Assert.True(middle.sceneObject.destroyed);
        // Two pieces are left and three undos follow, so one of them meets an empty list and must
        // do no harm. Command works like Ctrl.
        editor.Key(KeyCode.Z, KeyCode.LeftCommand);
        editor.Key(KeyCode.Z, KeyCode.LeftControl);
        editor.Key(KeyCode.Z, KeyCode.LeftControl);
        Assert.Empty(editor.Editor.placed);
    }

    [Fact]
    public void Keys_typed_into_a_field_are_text_not_commands()
    {
        using var editor = new EditorDriver();
        // Q, 1 and Space are all commands outside a text field, so the text would take a domino,
        // change the kind and drop the piece if it leaked through.
        editor.Type(editor.Editor._fileNameTextField!, "q1p ");

        Assert.Equal("q1p ", editor.Editor.fileName);
        Assert.Null(editor.Editor.held);
        Assert.Equal(0, editor.Editor.dominoIndex);
        Assert.False(editor.Editor.playMode);
    }

    [Fact]
    public void An_object_button_takes_its_kind_and_props_stand_on_the_floor()
    {
        using var editor = new EditorDriver();
        var button = SceneQueries.FindNamed<SpawnSelectedObstacle>(editor.Game, nameof(OBJ_TYPE.Tree1));
        button.spawn();
        editor.Hover(1f, 1f);

        Assert.Equal(OBJ_TYPE.Tree1, editor.Editor.held!.type);
        // A tree rests at height 0, unlike a domino, whose position is 0.1 above the floor.
        Assert.Equal(0f, editor.Editor.held.transform.position.Y, 3);
    }

    /// <summary>
    /// Nothing may be held when this is called, as Q is ignored then. The position is still rounded
    /// up to the snap step, so pass multiples of 0.05 to get exactly that spot.
    /// </summary>
    internal static void PlaceDomino(EditorDriver editor, float x, float z)
    {
        editor.Key(KeyCode.Q);
        editor.Click(x, z);
    }

    /// <summary>
    /// The tolerance applies to the distance between the two points, so errors on the three axes
    /// count together.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
