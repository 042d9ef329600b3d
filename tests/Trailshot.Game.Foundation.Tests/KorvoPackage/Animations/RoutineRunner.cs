using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

/// <summary>A component with no behaviour of its own, to host the routines under test.</summary>
public sealed class RoutineRunner : Component
{
}
