/*
 * Sends a chain of placed dominoes past props and reads how their components answer. Launch builds
 * a stage from Past and sets the chain off; the tests then wait for a flag or for the goal, and
 * several rebuild and look again. Builds reuse pooled objects, so components fetched before a
 * rebuild are read after it as well. The list of played sounds runs on across rebuilds, so counts
 * are running totals or are compared with one taken earlier. Two tests check for silence, in the
 * editor scene and during a screen fade.
 */
using System.Numerics;
using Domino.Engine.Audio;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Game.Tests.Support;
using static Domino.Game.Tests.Objects.PropChain;

namespace Domino.Game.Tests.Objects;

/// <summary>Props beside the chain's way answer when it runs past: they break, shake, light up and burst, and are whole again after a rebuild.</summary>
public class ReactivePropTests
{
    /// <summary>
    /// Local poses leave the snowman's own place out of the comparison. ToList reads the bodies at
    /// once; a lazy query would be evaluated after the crash and show the broken pieces as the
    /// whole ones.
    /// </summary>
    private static List<(Vector3 position, Quaternion rotation, bool kinematic)> Pieces(SnowMan snowman) =>
        snowman.GetComponentsInChildrenOf<RigidBody>().Select(b => (b.transform.localPosition, b.transform.localRotation, b.isKinematic)).ToList();

    [Fact]
    public void A_chain_reaching_a_snowman_breaks_it_once_and_a_rebuild_makes_it_whole()
    {
        using var game = Launch(Past(s => s.Add(OBJ_TYPE.SnowMan, 0.26f, 0f)));
        var snowman = Placed<SnowMan>(game);
        var whole = Pieces(snowman);
        var breaker = snowman.GetComponentsInChildrenOf<BreakRigidbodies>().Single();

        Assert.True(Reached(game), "the chain never reached the goal");
        game.RunSeconds(1f);

        Assert.True(breaker.isBroken);
        Assert.All(Pieces(snowman), p => Assert.False(p.kinematic));
        // Passes as soon as one piece has moved; the others may lie where they were.
        Assert.NotEqual(whole.Select(p => p.position), Pieces(snowman).Select(p => p.position));
        Assert.Equal(1, TimesPlayed(game, GameSounds.Break));

        Rebuild(game);

        Assert.Same(snowman, Placed<SnowMan>(game));
        Assert.False(breaker.isBroken);
        var again = Pieces(snowman);
        for (int i = 0; i < whole.Count; i++)
        {
            Assert.True(Vector3.Distance(whole[i].position, again[i].position) < 1e-4f, $"piece {i} is at {again[i].position}");
            Assert.True(Quaternion.Dot(whole[i].rotation, again[i].rotation) > 0.99999f, $"piece {i} is turned");
            Assert.True(again[i].kinematic);
        }
    }

    /// <summary>
    /// The sign of the dot product is dropped because q and -q are the same turn: without that, two
    /// equal poses with a dot of -1 would read as 360° instead of 0.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void A_tree_beside_the_chain_shakes_once_sheds_leaves_and_comes_back_upright()
    {
        using var game = Launch(Past(s => s.Add(OBJ_TYPE.Maple0, 0.3f, 0f)));
        var tree = Placed<TreeObstacle>(game);
        var foliage = tree.GetComponentsInChildrenOf<TreeFaliage>().Single();
        var leaves = foliage.GetComponent<ParticleSystem>()!;
        var crown = foliage.transform.parent!;
        var upright = crown.rotation;

        Assert.True(game.Host.RunUntil(() => foliage.isShaking, 10f), "the tree never shook");
        // The wait has just stopped at the start of the shake, so this counts the fresh burst of
        // leaves.
        Assert.InRange(leaves.particleCount, 10, 29);
        float mostDegrees = 0f;
        // The condition also does the measuring: as it is polled it keeps the greatest lean so
        // far, and it ends the wait when the shake is over or 1.1 s have passed.
        Assert.True(game.Host.RunUntil(() =>
        {
            mostDegrees = MathF.Max(mostDegrees, Degrees(upright, crown.rotation));
            return !foliage.isShaking;
        }, 1.1f), "the shake did not end");

        Assert.InRange(mostDegrees, 0.5f, 4.5f);
        Assert.True(Quaternion.Dot(upright, crown.rotation) > 0.99999f, "the tree stayed leaning");
        Assert.Equal(upright, tree.transform.rotation);
        Assert.Equal(1, TimesPlayed(game, GameSounds.Rustle));
    }

    [Fact]
    public void A_domino_left_leaning_on_a_trunk_shakes_the_tree_once()
    {
        using var game = Launch(Past(s => s.Add(OBJ_TYPE.Tree1, 0.05f, 0.6f)));
        var foliage = Placed<TreeObstacle>(game).GetComponentsInChildrenOf<TreeFaliage>().Single();
        Assert.True(game.Host.RunUntil(() => foliage.isShaking, 10f), "the tree never shook");

        // Six seconds hold several shakes of at most about a second, so a resting contact that
        // kept restarting the shake would push the rustles past the two accepted below.
        game.RunSeconds(6f);

        Assert.False(foliage.isShaking);
        Assert.InRange(TimesPlayed(game, GameSounds.Rustle), 1, 2);
    }

    [Fact]
    public void A_tree_rebuilt_in_the_middle_of_its_shake_stands_still_at_its_placed_turn()
    {
        using var game = Launch(Past(s => s.Add(OBJ_TYPE.Tree1, 0.3f, 0f, yaw: 40f)));
        var tree = Placed<TreeObstacle>(game);
        var foliage = tree.GetComponentsInChildrenOf<TreeFaliage>().Single();
        var placed = tree.transform.rotation;
        Assert.True(game.Host.RunUntil(() => foliage.isShaking, 10f), "the tree never shook");
        game.RunSeconds(0.4f);

        // Calls the loader directly, because the Rebuild helper would step three frames unseen.
        // The 40 frames checked afterwards would show a leftover shake still turning the crown.
        game.Loader.instantiateLoadedStage();

        Assert.False(foliage.isShaking);
        for (int frame = 0; frame < 40; frame++)
        {
            game.Step();
            var crown = foliage.transform.parent!.rotation;
            Assert.True(Degrees(placed, crown) < 0.01f, $"frame {frame}: the tree leans {Degrees(placed, crown)}°");
        }
    }

    [Fact]
    public void A_lamp_and_a_camp_fire_beside_the_chain_light_up_and_are_dark_again_after_a_rebuild()
    {
        using var game = Launch(Past(s => s.Add(OBJ_TYPE.Lamp1, 0.22f, -0.5f).Add(OBJ_TYPE.Campfire1, -0.26f, 0.3f)));
        var flames = game.Loader.GetComponentsInChildrenOf<LitFire>();
        var campfire = Placed<CampFire>(game).GetComponentsInChildrenOf<LitFire>().Single();
        Assert.Equal(2, flames.Count);
        Assert.All(flames, f => Assert.False(f.isLit));

        Assert.True(Reached(game), "the chain never reached the goal");

        // A lit flame has its collider switched off. The rebuild must switch it on again, or the
        // second chain would pass without lighting anything.
        Assert.All(flames, f =>
        {
            Assert.True(f.isLit);
            Assert.False(f.GetComponent<Collider>()!.enabled);
            Assert.True(f.GetComponentsInChildrenOf<ParticleSystem>().Sum(p => p.particleCount) > 0, $"{f.transform.root.sceneObject.name} gives no light");
        });
        Assert.True(campfire.GetComponentsInChildrenOf<AudioSource>().Single().isPlaying, "the camp fire is silent");

        Rebuild(game);

        Assert.All(flames, f =>
        {
            Assert.False(f.isLit);
            Assert.True(f.GetComponent<Collider>()!.enabled);
        });
        // Runs the chain again to prove that the flames can really be relit, beyond their flags
        // having been reset.
        game.Loader.launchPlacedChain();
        Assert.True(Reached(game), "the chain never reached the goal again");
        Assert.All(flames, f => Assert.True(f.isLit));
    }

    [Fact]
    public void An_arch_the_chain_runs_through_bursts_once_per_build()
    {
        using var game = Launch(Past(s => s.Add(OBJ_TYPE.Arch1, 0f, 0f)));
        var burst = Placed<Arch>(game).GetComponentsInChildrenOf<EmitParticleOnce>().Single();
        var systems = burst.GetComponentsInChildrenOf<ParticleSystem>();

        Assert.True(game.Host.RunUntil(() => burst.hasActivated, 10f), "the arch never burst");
        // Counted right when the burst is first seen, before particles have had time to die, so
        // the number must match the emission exactly.
        Assert.All(systems, s => Assert.Equal(burst.emissionCount, s.particleCount));
        Assert.True(Reached(game));
        Assert.Equal(1, TimesPlayed(game, GameSounds.ArchThrough));

        Rebuild(game);

        Assert.False(burst.hasActivated);
        Assert.All(systems, s => Assert.Equal(0, s.particleCount));
        game.Loader.launchPlacedChain();
        Assert.True(Reached(game), "the chain never reached the goal again");
        // One burst from each of the two launches, since the rebuild does not clear the list of
        // sounds.
        Assert.Equal(2, TimesPlayed(game, GameSounds.ArchThrough));
    }

    [Fact]
    public void The_goal_bursts_eight_to_fourteen_particles_from_each_of_its_effects_when_reached()
    {
        using var game = Launch(Past(_ => { }));
        var goal = Placed<EndObj>(game);
        var effects = goal.GetComponentsInChildrenOf<ParticleSystem>();
        Assert.NotEmpty(effects);
        Assert.All(effects, e => Assert.Equal(0, e.particleCount));

        Assert.True(Reached(game));

        // The wait ends when the count of goals left falls to 0, so the particles are counted
        // while still fresh. The zero checked before the run rules out ones that were there
        // already.
        Assert.All(effects, e => Assert.InRange(e.particleCount, 8, 14));
        Rebuild(game);
        Assert.All(effects, e => Assert.Equal(0, e.particleCount));
    }

    [Fact]
    public void In_the_editor_scene_a_bumped_crate_makes_no_knock()
    {
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")]);
        game.WaitForStage();
        game.World.Scenes.LoadSceneNow(DominoGame.EditSceneName);
        // Fetched after the scene change, then detached from its parent so that it stands in the
        // scene by itself.
        var crate = StageAssetManagement.instance!.getProp(OBJ_TYPE.Box)!;
        crate.transform.SetParent(null);
        crate.transform.position = Vector3.Zero;
        var piece = (Domino)StageAssetManagement.instance.getProp(OBJ_TYPE.RedDomino)!;
        piece.transform.SetParent(null);
        piece.transform.position = new Vector3(0f, 0.4f, 0f);
        piece.initialize();
        // A sleeping body would hang at 0.4 instead of falling, so it is woken once it has been
        // placed and initialised.
        piece.body!.WakeUp();
        int before = TimesPlayed(game, GameSounds.ObjectHit);

        game.RunSeconds(1f);

        // Without this check the silence would prove nothing, since a piece that never fell makes
        // no knock either.
        Assert.True(SceneQueries.Find<Domino>(game)!.transform.position.Y < 0.3f, "the piece never fell onto the crate");
        Assert.Equal(before, TimesPlayed(game, GameSounds.ObjectHit));
    }

    [Fact]
    public void A_domino_knocking_into_a_crate_makes_a_knock_but_not_while_the_screen_fades()
    {
        using var game = Launch(Past(s => s.Add(OBJ_TYPE.Box, 0f, 0.1f)));
        // Shows that this very layout does produce a knock, so the silence in the second half can
        // be put down to the fade.
        Assert.True(game.Host.RunUntil(() => TimesPlayed(game, GameSounds.ObjectHit) > 0, 10f), "no knock");

        Rebuild(game);
        TransitionFade.transition(null);
        // Taken after the rebuild, so a knock made while the stage settled is not held against the
        // second chain.
        int before = TimesPlayed(game, GameSounds.ObjectHit);
        game.Loader.launchPlacedChain();
        // Has to be long enough for the chain to reach the crate, yet shorter than the fade; the
        // next line checks the latter.
        game.RunSeconds(1.5f);
        Assert.True(TransitionFade.instance!.isFading());
        Assert.Equal(before, TimesPlayed(game, GameSounds.ObjectHit));
    }
}
