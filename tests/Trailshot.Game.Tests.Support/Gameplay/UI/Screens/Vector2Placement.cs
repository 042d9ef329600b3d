using System.Numerics;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

/// <summary>Where a test puts a widget: its anchor (and pivot) and its offset from it.</summary>
public readonly record struct Vector2Placement(Vector2 Anchor, Vector2 Position);
