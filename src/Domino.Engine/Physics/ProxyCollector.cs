using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Domino.Engine.Physics;

/// <summary>Collects tree query results into a reused list, so a query allocates nothing.</summary>
internal readonly struct ProxyCollector(List<IDynamicTreeProxy> results) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy proxy) => results.Add(proxy);
}
