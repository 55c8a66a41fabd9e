using System.Reflection;
using System.Runtime.CompilerServices;

namespace Domino.Engine.Hosting;

/// <summary>Compiles the methods of the given assemblies on a background thread, so the first frames that call them do not wait for the compiler.</summary>
/// <remarks>
/// Started once the splash is up, it runs while the splash holds. Methods of generic types
/// and generic methods are left to their first call: they are compiled per instantiation. Calls into
/// native libraries are left too, so nothing is loaded before the code that needs it asks.
/// </remarks>
public static class CodeWarmup
{
    private const MethodImplAttributes NotCompiled = MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime;

    public static Thread Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Name = "Code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    /// <returns>how many methods were compiled</returns>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        int compiled = 0;
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
                if (!type.ContainsGenericParameters) compiled += CompileMembers(type);
        return compiled;
    }

    private static int CompileMembers(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        int compiled = 0;
        try
        {
            foreach (var method in type.GetMethods(all)) compiled += Prepare(method) ? 1 : 0;
            foreach (var constructor in type.GetConstructors(all)) compiled += Prepare(constructor) ? 1 : 0;
        }
        // A type whose members cannot be listed is left to its first use.
        catch (Exception)
        {
        }
        return compiled;
    }

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0 || (method.MethodImplementationFlags & NotCompiled) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        // A method that cannot be compiled ahead is compiled, or fails, where it is called; the warm-up must never end the game.
        catch (Exception)
        {
            return false;
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
