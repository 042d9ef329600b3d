namespace KorvoPackage.HelperScripts;

/// <summary>
/// The package's small general functions: delayed callbacks and movement routines, dates, durations
/// and identifiers, vectors, transforms, lists, random picks and scroll views. Nothing here keeps state.
/// </summary>
public static partial class HelperFunctionsUtility
{
    // Below this length a vector has no usable direction and normalises to zero.
    private const float NormalizeEpsilon = 0.00001f;

    // The generator every subsystem shares for gameplay draws.
    private static Random SharedRandom => Random.Shared;
}
