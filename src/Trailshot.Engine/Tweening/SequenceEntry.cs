namespace Trailshot.Engine.Tweening;

/// <summary>One thing on a sequence's timeline: a tween starting at <see cref="At"/>, or a callback called there.</summary>
internal readonly record struct SequenceEntry(double At, Tween? Tween, Action? Callback);
