/*
 * Checks that a service registry prefers a registered service to a fallback, keeps a fallback it
 * had to make, disposes an instance once, and is separate for each world. A small greeter serves
 * as the service: its word tells which instance answered, and its counter tells how often it was
 * disposed.
 */
using Domino.Engine.Core;

namespace Domino.Engine.Tests.Core;

public class ServiceRegistryTests
{
    private interface IGreeter { string greet(); }

    private sealed class Greeter(string word) : IGreeter, IDisposable
    {
        public int disposed;
        public string greet() => word;
        public void Dispose() => disposed++;
    }

    [Fact]
    public void A_registered_service_wins_over_the_fallback_which_is_made_once_when_none_is()
    {
        var services = new ServiceRegistry();
        int made = 0;
        Assert.Null(services.Find<IGreeter>());
        Assert.Equal("quiet", services.Get<IGreeter>(() => { made++; return new Greeter("quiet"); }).greet());
        Assert.Equal("quiet", services.Get<IGreeter>(() => { made++; return new Greeter("again"); }).greet());
        Assert.Equal(1, made);

        // The "quiet" fallback is already kept at this point, so the registration has to replace
        // it, not just fill a gap.
        services.Register<IGreeter>(new Greeter("hello"));
        Assert.Equal("hello", services.Get<IGreeter>(() => new Greeter("quiet")).greet());
    }

    [Fact]
    public void Disposing_all_disposes_a_service_registered_under_two_types_once()
    {
        var services = new ServiceRegistry();
        var greeter = new Greeter("hello");
        services.Register<IGreeter>(greeter);
        // The type argument is inferred as Greeter, so one instance now sits under two types.
        services.Register(greeter);
        services.DisposeAll();
        Assert.Equal(1, greeter.disposed);
    }

    [Fact]
    public void Each_world_has_services_of_its_own()
    {
        var one = new GameWorld();
        var two = new GameWorld();
        one.Services.Register<IGreeter>(new Greeter("one"));
        Assert.Null(two.Services.Find<IGreeter>());
    }
}
