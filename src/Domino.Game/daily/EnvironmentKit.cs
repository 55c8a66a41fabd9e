/*
 * Holds the five looks a generated stage can have, as constant tables. StageGenerator picks one
 * kit per seed, draws obstacles from blockers before the route is planned, and afterwards sets
 * framing and scatter props around that route. GeneratedLayout then copies the environment name
 * and floor colour into the stage.
 */
using Domino.Engine.Rendering;

namespace Domino.Game.Daily;

/// <summary>The look of a generated stage: its environment and floor colour, the props that frame it and those that stand in the way.</summary>
/// <remarks>The footprints were measured with the drawing's own blocking queries on each prop.</remarks>
public sealed record EnvironmentKit(string environment, Color floor, PropKind[] framing, PropKind[] scatter, PropKind[] blockers)
{
    /// <summary>
    /// Covers 0.7 by 0.1 of floor: reach 0.3 plus radius 0.05 on either side of its centre. Having
    /// a reach, it is turned across the way when used as a blocker. It must stay above All, because
    /// static fields initialise in textual order and the kits would otherwise capture null.
    /// </summary>
    private static readonly PropKind Fence = PropKind.Long(OBJ_TYPE.Fence1, 0.3f, 0.05f);
    /// <summary>
    /// Has no reach, so the generator gives it a random turn instead of laying it across the way.
    /// </summary>
    private static readonly PropKind Crate = PropKind.Round(OBJ_TYPE.Box, 0.11f, 0.11f, tall: false);

    /// <summary>
    /// Pick takes a random draw modulo the array length, so adding, removing or reordering kits, or
    /// props within a kit, changes the stage a seed gives. No array may be empty: Pick would then
    /// divide by zero. Among the round props, a tree such as Tree1 covers 0.3 of floor but refuses
    /// drawing within only 0.07, its second number.
    /// </summary>
    public static readonly EnvironmentKit[] All =
    [
        new("Spring", new Color(0.58f, 0.77f, 0.5f),
            [PropKind.Round(OBJ_TYPE.Tree1, 0.3f, 0.07f), PropKind.Round(OBJ_TYPE.TREE3, 0.22f, 0.06f), PropKind.Round(OBJ_TYPE.Tree_Ginkgo, 0.28f, 0.06f), PropKind.Round(OBJ_TYPE.Bush1, 0.18f, 0.18f), PropKind.Round(OBJ_TYPE.Bush2, 0.18f, 0.18f)],
            [PropKind.Low(OBJ_TYPE.Grass1), PropKind.Low(OBJ_TYPE.Spring_Pebble1), PropKind.Low(OBJ_TYPE.Spring_Pebble2)],
            [Fence, Crate, PropKind.Long(OBJ_TYPE.Bench, 0.17f, 0.09f), PropKind.Long(OBJ_TYPE.FlowerBed, 0.12f, 0.12f)]),
        new("Autumn", new Color(0.86f, 0.72f, 0.48f),
            [PropKind.Round(OBJ_TYPE.Maple0, 0.3f, 0.07f), PropKind.Round(OBJ_TYPE.Maple1, 0.3f, 0.07f), PropKind.Round(OBJ_TYPE.Tree_Ginkgo, 0.28f, 0.06f), PropKind.Round(OBJ_TYPE.Bush1, 0.18f, 0.18f)],
            [PropKind.Low(OBJ_TYPE.Fall_Pebble1), PropKind.Low(OBJ_TYPE.Fall_Pebble2), PropKind.Low(OBJ_TYPE.Grass1)],
            [Fence, Crate, PropKind.Long(OBJ_TYPE.Trunk1, 0.16f, 0.08f)]),
        new("Winter", new Color(0.87f, 0.92f, 0.97f),
            [PropKind.Round(OBJ_TYPE.SnowTree1, 0.26f, 0.08f), PropKind.Round(OBJ_TYPE.ChristmasTree, 0.25f, 0.08f), PropKind.Round(OBJ_TYPE.SnowRock1, 0.16f, 0.16f)],
            [PropKind.Low(OBJ_TYPE.Snow1)],
            [Fence, PropKind.Round(OBJ_TYPE.SnowRock2, 0.19f, 0.19f, tall: false), PropKind.Round(OBJ_TYPE.SnowMan, 0.14f, 0.14f), PropKind.Round(OBJ_TYPE.SnowHouse, 0.24f, 0.24f), PropKind.Round(OBJ_TYPE.ChristmasPresent, 0.1f, 0.1f, tall: false)]),
        new("Desert", new Color(0.93f, 0.81f, 0.58f),
            [PropKind.Round(OBJ_TYPE.DesertTree, 0.28f, 0.07f), PropKind.Round(OBJ_TYPE.Cactus1, 0.09f, 0.09f), PropKind.Round(OBJ_TYPE.Cactus2, 0.12f, 0.12f), PropKind.Round(OBJ_TYPE.DesertRock3, 0.12f, 0.12f)],
            [PropKind.Low(OBJ_TYPE.Grass1)],
            [Fence, PropKind.Round(OBJ_TYPE.DesertRock1, 0.18f, 0.18f, tall: false), PropKind.Round(OBJ_TYPE.DesertRock2, 0.2f, 0.2f, tall: false), PropKind.Round(OBJ_TYPE.DesertHouse1, 0.23f, 0.23f), PropKind.Round(OBJ_TYPE.DesertHouse2, 0.2f, 0.2f)]),
        new("Camping", new Color(0.52f, 0.7f, 0.45f),
            [PropKind.Round(OBJ_TYPE.TREE2, 0.28f, 0.08f), PropKind.Round(OBJ_TYPE.TREE3, 0.22f, 0.06f), PropKind.Round(OBJ_TYPE.Bush1, 0.18f, 0.18f)],
            [PropKind.Low(OBJ_TYPE.Grass1), PropKind.Low(OBJ_TYPE.Spring_Pebble1)],
            [Fence, PropKind.Round(OBJ_TYPE.Tent, 0.26f, 0.26f), PropKind.Round(OBJ_TYPE.Campfire1, 0.14f, 0.14f, tall: false), PropKind.Long(OBJ_TYPE.Trunk1, 0.16f, 0.08f), PropKind.Round(OBJ_TYPE.Table1, 0.2f, 0.2f, tall: false)]),
    ];
}
