/*
 * Checks how scenes are loaded, which objects outlive a load, how objects are found and how
 * world-local values start over. A scene is registered with a function that fills it; LoadSceneNow
 * runs it at once, while LoadScene waits for the host's next step. New objects and static lookups
 * use the world of the host built last, so each test builds its host before its objects.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_persistent_ones()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        // The order of registration gives the build index: A is 0 and B is 1.
        scenes.Register("A", _ => new SceneObject("fromA"));
        scenes.Register("B", _ => new SceneObject("fromB"));
        scenes.LoadSceneNow("A");
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        // Fetched before the load, as a destroyed object could not be found by name afterwards.
        var fromA = SceneObject.Find("fromA")!;

        scenes.LoadScene(1);
        // The load has only been asked for; A stays active until the step.
        Assert.Equal("A", scenes.activeScene.name);
        host.Step();

        Assert.Equal("B", scenes.activeScene.name);
        Assert.Equal(1, scenes.activeScene.buildIndex);
        Assert.True(fromA.destroyed);
        Assert.NotNull(SceneObject.Find("fromB"));
        Assert.Same(keeper, SceneObject.Find("keeper"));
    }

    [Fact]
    public void A_host_is_told_which_ticks_loaded_a_scene_and_which_first_ran_it()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register("A", _ => new SceneObject("fromA"));
        scenes.Register("B", _ => new SceneObject("fromB"));
        scenes.LoadSceneNow("A");
        host.Step();

        var seen = new List<string>();
        scenes.LoadScene("B");
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add($"{host.World.sceneLoadedThisTick} {host.World.sceneStartedThisTick}");
        }

        // The tick that loads the scene does not yet run it: the start is reported one tick later,
        // and each flag holds for a single tick.
        Assert.Equal(["True False", "False True", "False False"], seen);
    }

    [Fact]
    public void An_object_taken_out_of_a_hierarchy_stays_in_that_hierarchys_scene()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register("A", _ => { });
        scenes.LoadSceneNow("A");
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        var pooled = new SceneObject("pooled");
        // Parenting moves the object into the keeper's persistent scene, and taking it out again
        // leaves it there as a root.
        pooled.transform.SetParent(keeper.transform);
        pooled.transform.SetParent(null);
        var holder = new SceneObject("holder");
        var local = new SceneObject("local");
        local.transform.SetParent(holder.transform);
        // The same moves under an ordinary parent keep this object in scene A.
        local.transform.SetParent(null);

        // Index 0 is A itself, so this reloads the active scene and destroys what belonged to it.
        scenes.LoadScene(0);
        host.Step();

        Assert.False(pooled.destroyed);
        Assert.Same(keeper.scene, pooled.scene);
        // Exactly one entry: the object is neither missing from the roots nor listed twice.
        Assert.Single(keeper.scene.rootObjects, o => o == pooled);
        Assert.True(local.destroyed);
    }

    [Fact]
    public void Find_by_name_and_by_path_sees_only_active_objects()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("SafeArea");
        var image = new SceneObject("SplashImage");
        image.transform.SetParent(root.transform);
        Assert.Same(image, SceneObject.Find("SafeArea/SplashImage"));
        Assert.Same(image, SceneObject.Find("SplashImage"));
        Assert.Null(SceneObject.Find("SafeArea/Missing"));
        image.SetActive(false);
        Assert.Null(SceneObject.Find("SplashImage"));
        // Searching from a transform still finds the inactive child, unlike the static Find.
        Assert.Same(image.transform, root.transform.Find("SplashImage"));
    }

    [Fact]
    public void World_locals_start_fresh_in_every_world_and_never_share_a_slot()
    {
        // Both slots are made before any world exists, and their functions supply the first value
        // in each world.
        var slot = new WorldLocal<int>(() => 7);
        var other = new WorldLocal<string>(() => "x");
        _ = new HeadlessHost();
        slot.Value = 42;
        // Read after the write to the first slot, which would show here if the two shared storage.
        Assert.Equal("x", other.Value);
        Assert.Equal(42, slot.Value);
        _ = new HeadlessHost();
        // The second host brings a new world, so the 42 is out of reach and the initial 7 is back.
        Assert.Equal(7, slot.Value);
    }
}
