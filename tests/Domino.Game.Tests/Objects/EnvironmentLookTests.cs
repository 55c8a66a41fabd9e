/*
 * Loads stages with a chosen colour and environment name, then reads back the lights, the floor's
 * material, the camera's background and the log. The harness brings up the first stage itself and
 * WaitForStage lets it finish; Play moves on to a later one by index. Whether a look counts as
 * changed depends on the stage played before, so the order of the stages matters. The last test
 * follows a line's texture offset over game time instead.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Game.Content;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Objects;

/// <summary>Each stage tints the floor and the sky with its colour and lights the diorama by its environment; the drawing line's texture scrolls.</summary>
public class EnvironmentLookTests
{
    private static readonly Color Meadow = new(0.62f, 0.8f, 0.5f);
    private static readonly Color Sand = new(0.93f, 0.81f, 0.58f);

    private static TextResource Stage(string name, Color colour, string environment) => StageBuilder.Basic().Look(colour, environment).Text(name);

    /// <summary>
    /// Preloads first, insists that the load succeeded, and gives the stage one frame before the
    /// caller reads the scene.
    /// </summary>
    private static void Play(GameHarness game, int stage)
    {
        game.Loader.preloadStage(stage);
        Assert.True(game.Loader.loadStage(stage, true));
        game.Step();
    }

    private static Material Floor(GameHarness game) => game.Loader.GetComponent<ChangeMaterialTint>()!.material;

    /// <summary>
    /// The lower-case row shows that the match is case-sensitive, and the Desert row that another
    /// name gets the default lights.
    /// </summary>
    [Theory]
    [InlineData("Winter", true)]
    [InlineData("winter", false)]
    [InlineData("Desert", false)]
    public void Winter_and_only_winter_spelled_so_gets_the_winter_lights(string environment, bool winterLook)
    {
        using var game = new GameHarness(stages: [Stage("00.json", Meadow, environment)]);
        game.WaitForStage();
        var toggler = game.Loader.GetComponent<BGMToggler>()!;

        Assert.Equal(winterLook ? 0.5f : 0.6f, toggler._leftLight!.intensity);
        Assert.Equal(winterLook ? 0.7f : 0.8f, toggler._rightLight!.intensity);
        Assert.Equal(winterLook ? toggler._leftWinterColor : toggler._leftDefaultColor, toggler._leftLight.color);
        Assert.Equal(winterLook ? toggler._rightWinterColor : toggler._rightDefaultColor, toggler._rightLight.color);
    }

    [Fact]
    public void A_stage_like_the_last_changes_nothing_and_a_new_colour_tints_the_floor_and_the_sky()
    {
        using var game = new GameHarness(stages: [Stage("00.json", Meadow, "Spring"), Stage("01.json", Meadow, "Spring"), Stage("02.json", Sand, "Desert")]);
        game.WaitForStage();
        Assert.Equal(Meadow, Floor(game).color);
        Assert.Equal(Meadow, Camera.main!.backgroundColor);
        // Drops what the first stage logged, so the two messages found next can only come from the
        // second.
        game.Logs.Clear();

        Play(game, 1);
        Assert.Contains("Info: Same color, no need for changing", game.Logs);
        Assert.Contains("Info: same environment, no need for changing", game.Logs);

        game.Logs.Clear();
        Play(game, 2);
        Assert.DoesNotContain(game.Logs, l => l.Contains("no need for changing"));
        Assert.Equal(Sand, Floor(game).color);
        Assert.Equal(Sand, Camera.main!.backgroundColor);
        // Goes through the renderer in the scene, so a tint that reached only the material held by
        // ChangeMaterialTint would fail here.
        Assert.Equal(Sand, SceneObject.Find("Floor")!.GetComponent<MeshRenderer>()!.material!.color);
    }

    [Fact]
    public void A_first_stage_of_transparent_black_counts_as_applied_already()
    {
        // Color.Clear equals the colour the comparison starts from, so the tint is skipped and the
        // floor keeps Palette.Floor instead of turning transparent.
        using var game = new GameHarness(stages: [Stage("00.json", Color.Clear, "Spring")]);
        game.WaitForStage();

        Assert.Contains("Info: Same color, no need for changing", game.Logs);
        Assert.Equal(Palette.Floor, Floor(game).color);
    }

    [Fact]
    public void The_drawing_line_texture_scrolls_half_a_width_a_second_and_wraps_below_minus_one()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        var scroller = SceneQueries.Find<MaterialSetTextureOffset>(game)!;
        var material = scroller.GetComponent<LineRenderer>()!.material!;
        // The check after one second expects no wrap, so it relies on a start of at least -0.5.
        float start = scroller.textureOffset.X;

        game.RunSeconds(1f);
        Assert.Equal(start - 0.5f, material.textureOffset.X, 3);

        game.RunSeconds(3f);
        // Four seconds at half a width each make 2 widths in all, and the wrap gives 2 back: a
        // start of 0.3 goes to -1.7 and returns to 0.3.
        float expected = start - 2f;
        while (expected < -1f) expected += 2f;
        Assert.Equal(expected, material.textureOffset.X, 3);
        Assert.InRange(material.textureOffset.X, -1f, 1f);
        Assert.Equal(Vector2.Zero with { X = material.textureOffset.X }, material.textureOffset);
    }
}
