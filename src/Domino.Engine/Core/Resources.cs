namespace Domino.Engine.Core;

/// <summary>The current world's named resources.</summary>
public static class Resources
{
    public static T? Load<T>(string name) where T : class => GameWorld.Current.Resources.Load<T>(name);
}
