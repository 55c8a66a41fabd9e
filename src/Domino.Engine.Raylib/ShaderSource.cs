/*
 * Reads a shader's text from the assembly's resources afresh on each call.
 */
using System.Reflection;

namespace Domino.Engine.Raylib;

/// <summary>The GLSL sources embedded in this assembly under Shaders/.</summary>
internal static class ShaderSource
{
    public static string Read(string name)
    {
        // The lookup is case-sensitive and yields null for an unknown name, which becomes the
        // exception.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Shaders/{name}")
            ?? throw new InvalidOperationException($"shader source {name} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
