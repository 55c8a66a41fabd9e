using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Flow;

public class SceneReloadTests
{
    [Fact]
    public void Reloading_the_game_scene_keeps_the_stage_its_colours_and_its_lights()
    {
        var winter = new StageBuilder().Add(OBJ_TYPE.START_POS, 0, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0, 1.5f).Text("00.json");
        var text = winter.text.Replace("\"environment\":\"Spring\"", "\"environment\":\"Winter\"").Replace("\"r\":1,\"g\":1,\"b\":1", "\"r\":0.8,\"g\":0.9,\"b\":1");
        using var game = new GameHarness(stages: [new TextResource("00.json", text)]);
        game.WaitForStage();
        var colour = Camera.main!.backgroundColor;
        Assert.NotEqual(Color.White, colour);

        SceneQueries.FindAny<RestartCurrentScene>(game).restartScene();
        game.WaitForStage();
        game.Step(2);

        Assert.Equal(colour, Camera.main!.backgroundColor);
        Assert.Equal(0.5f, GameWorld.Current.Rendering.lights.Min(l => l.intensity));
        Assert.Equal(2, game.Loader.placement.placedCount);
        Assert.All(game.Loader.placement.placements.Take(2), p => Assert.False(p!.sceneObject.destroyed));
    }
}
