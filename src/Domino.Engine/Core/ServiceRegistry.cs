namespace Domino.Engine.Core;

/// <summary>The outside services of one world (adverts, analytics, settings), each registered under the type it is used by.</summary>
/// <remarks>
/// Hosts and tests register what they provide before the game starts; game code asks with a do-nothing
/// fallback of its own, so a world without a service plays on as if the service had nothing to say.
/// A service that is <see cref="IDisposable"/> is disposed with <see cref="DisposeAll"/>, once the host is done.
/// </remarks>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers <paramref name="service"/> as the <typeparamref name="T"/> of this world, replacing any earlier one.</summary>
    public void Register<T>(T service) where T : class => _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>The registered <typeparamref name="T"/>; when none is, <paramref name="fallback"/> is registered and returned.</summary>
    public T Get<T>(Func<T> fallback) where T : class
    {
        if (Find<T>() is { } found) return found;
        var made = fallback();
        Register(made);
        return made;
    }

    /// <summary>Disposes every registered service that holds resources (a writer thread, a file), each once.</summary>
    public void DisposeAll()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var service in _services.Values)
            if (service is IDisposable disposable && seen.Add(service)) disposable.Dispose();
    }
}
