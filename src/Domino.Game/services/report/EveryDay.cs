using Domino.Engine.Core;

namespace Quillfern;

/// <summary>The daily access report's coordinator: once the advertising id and the install referrer are known, the report goes out unless it did today.</summary>
/// <remarks>It lives for the whole run on its own persistent object, with its three parts beside it.</remarks>
public sealed class EveryDay : Singleton<EveryDay>
{
    public Identifier identifier = null!;
    public Referrer referrer = null!;
    public Accessor accessor = null!;

    /// <summary>The custom user id the advert and attribution services are given.</summary>
    public static string CustomUserID => Instance.identifier.CustomUser;

    public bool IsReadyToAccess => identifier.isIdentifierReady && referrer.isReferrerReady;

    protected override void OnAwake()
    {
        SceneObject.DontDestroyOnLoad(sceneObject);
        identifier = sceneObject.AddComponent<Identifier>();
        identifier.onIdentifierReady += OnIdentifierReady;
        referrer = sceneObject.AddComponent<Referrer>();
        referrer.onReferrerReady += OnReferrerReady;
        accessor = sceneObject.AddComponent<Accessor>();
    }

    private void OnIdentifierReady() => TryToSetAccessReady();

    private void OnReferrerReady() => TryToSetAccessReady();

    private void TryToSetAccessReady()
    {
        if (IsReadyToAccess) OnAccessReady();
    }

    private void OnAccessReady() => accessor.Access(identifier, referrer);
}
