using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Engine.Tests.Core;

public class CodeWarmupTests
{
    [Fact]
    public void Compiles_an_assembly_full_of_generics_abstract_members_and_native_calls_without_a_fault()
    {
        // The engine has generic pools and tweens, abstract behaviours and calls into the C library.
        int compiled = CodeWarmup.Compile([typeof(GameWorld).Assembly]);

        Assert.True(compiled > 500, $"{compiled} methods compiled");
    }

    [Fact]
    public void The_background_thread_ends_on_its_own()
    {
        var thread = CodeWarmup.Start(typeof(CodeWarmupTests).Assembly);

        Assert.True(thread.IsBackground);
        Assert.True(thread.Join(TimeSpan.FromMinutes(1)));
    }
}
