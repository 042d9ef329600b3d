namespace Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;

/// <summary>Members whose values leave gaps, as the animal kinds do.</summary>
public enum GappedKind
{
    Twentieth = 20,
    First = 1,
    Tenth = 10,
}
