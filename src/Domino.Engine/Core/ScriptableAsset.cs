namespace Domino.Engine.Core;

/// <summary>A process-wide data asset loaded by name through <see cref="Resources"/>.</summary>
public abstract class ScriptableAsset
{
    /// <summary>Runs once, right after the asset is loaded and cached, so it may look itself up.</summary>
    protected internal virtual void OnEnable() { }
}
