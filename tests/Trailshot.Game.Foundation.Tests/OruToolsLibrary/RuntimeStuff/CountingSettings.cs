using OruToolsLibrary.RuntimeStuff;

namespace Trailshot.Game.Tests.OruToolsLibrary.RuntimeStuff;

/// <summary>A self-loading asset that counts how often it was set up after loading.</summary>
public sealed class CountingSettings : SingletonScriptableObject<CountingSettings>
{
    public int initialized;

    public static void Setup() => SetPath("Settings/Counting");

    protected override void Initialize() => initialized++;
}
