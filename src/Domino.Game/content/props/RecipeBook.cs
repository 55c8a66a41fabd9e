namespace Domino.Game.Content.Props;

/// <summary>How each object kind's model is built under its root, gathered from the prop families.</summary>
internal sealed class RecipeBook
{
    private readonly Dictionary<OBJ_TYPE, Action<ModelBuilder>> _recipes = new();

    public void Add(OBJ_TYPE kind, Action<ModelBuilder> recipe)
    {
        if (!_recipes.TryAdd(kind, recipe)) throw new InvalidOperationException($"{kind} has two recipes");
    }

    public Action<ModelBuilder> For(OBJ_TYPE kind) =>
        _recipes.TryGetValue(kind, out var recipe) ? recipe : throw new InvalidOperationException($"{kind} has no recipe");
}
