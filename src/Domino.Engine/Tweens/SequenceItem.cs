namespace Domino.Engine.Tweens;

/// <summary>One entry of a sequence's timeline: a tween, or a callback, placed at a start time.</summary>
internal readonly record struct SequenceItem(double start, Tween? tween, Action? callback);
