using Domino.Engine.Core;
using Domino.Game.Content.Props;
using MaUtils;

namespace Domino.Game.Content;

/// <summary>The prototype of every object kind, in kind order: a low-poly model with its colliders and behaviour.</summary>
/// <remarks>
/// Origins: a prop's root is the point on the floor under it (the floor's top is y 0), so a stage
/// file places props at height 0. A domino's root is the piece's centre instead, and the piece stands
/// on the floor when the root is at y 0.1, the height stage files store for dominoes; its pop-up
/// then grows it about its middle. Every root is built inactive and carries the kind's
/// <see cref="ObjectBase"/> with <see cref="ObjectBase.type"/> set. Meshes and materials are shared by
/// every copy of a kind.
/// </remarks>
public static class PrototypeCatalogue
{
    private static readonly Lazy<RecipeBook> Recipes = new(Gather);

    public static ObjectPrototype[] All() =>
        Enum.GetValues<OBJ_TYPE>().Select(kind => new ObjectPrototype(kind, Builder(kind))).ToArray();

    private static Func<SceneObject> Builder(OBJ_TYPE kind)
    {
        var recipe = Recipes.Value.For(kind);
        return () =>
        {
            var root = new SceneObject(kind.ToString(), active: false);
            Behaviour(kind, root).type = kind;
            recipe(new ModelBuilder(root));
            return root;
        };
    }

    private static ObjectBase Behaviour(OBJ_TYPE kind, SceneObject root) => kind switch
    {
        OBJ_TYPE.START_POS => root.AddComponent<StartObj>(),
        OBJ_TYPE.GOAL_OBJ => root.AddComponent<EndObj>(),
        OBJ_TYPE.Train0 => root.AddComponent<Train>(),
        OBJ_TYPE.Train1 => root.AddComponent<TrainTail>(),
        OBJ_TYPE.CrossingGate => root.AddComponent<CrossingGate>(),
        OBJ_TYPE.HorizontalMoveObs => root.AddComponent<HorizontalMoveObs>(),
        OBJ_TYPE.PoppingObs => root.AddComponent<PoppingObs>(),
        OBJ_TYPE.Rot0 => root.AddComponent<Rotary>(),
        OBJ_TYPE.Windmill => root.AddComponent<Windmill>(),
        OBJ_TYPE.RollingBall => root.AddComponent<RollingBall>(),
        OBJ_TYPE.SnowMan => root.AddComponent<SnowMan>(),
        OBJ_TYPE.Tree1 or OBJ_TYPE.Maple0 or OBJ_TYPE.Maple1 or OBJ_TYPE.Tree_Ginkgo or OBJ_TYPE.TREE2 or OBJ_TYPE.TREE3
            or OBJ_TYPE.SnowTree1 or OBJ_TYPE.ChristmasTree or OBJ_TYPE.DesertTree => root.AddComponent<TreeObstacle>(),
        OBJ_TYPE.Tree_With_Ax => root.AddComponent<TreeWithAx>(),
        OBJ_TYPE.Campfire1 => root.AddComponent<CampFire>(),
        OBJ_TYPE.Lamp1 or OBJ_TYPE.LAMP2 => root.AddComponent<Lamp>(),
        OBJ_TYPE.Arch1 or OBJ_TYPE.DesertArch => root.AddComponent<Arch>(),
        _ when DominoHelper.isDomino(kind) => root.AddComponent<Domino>(),
        _ => root.AddComponent<StaticObject>(),
    };

    private static RecipeBook Gather()
    {
        var book = new RecipeBook();
        PlainDominoes.AddTo(book);
        BreadDominoes.AddTo(book);
        BuildingDominoes.AddTo(book);
        GameboyDominoes.AddTo(book);
        HumanDominoes.AddTo(book);
        TapeDominoes.AddTo(book);
        FlowProps.AddTo(book);
        RailProps.AddTo(book);
        TreeProps.AddTo(book);
        WinterProps.AddTo(book);
        DesertProps.AddTo(book);
        CactusProps.AddTo(book);
        GroundProps.AddTo(book);
        HouseProps.AddTo(book);
        CampProps.AddTo(book);
        ParkProps.AddTo(book);
        LandmarkProps.AddTo(book);
        ObstacleProps.AddTo(book);
        return book;
    }
}
