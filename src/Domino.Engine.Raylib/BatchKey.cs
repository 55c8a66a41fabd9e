using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

/// <summary>What renderers must share to be drawn together: pieces of several colours share a mesh but not a batch, nor do pieces that cast shadows and pieces that do not.</summary>
internal readonly record struct BatchKey(int meshId, Color color, float emission, bool castsShadows);
