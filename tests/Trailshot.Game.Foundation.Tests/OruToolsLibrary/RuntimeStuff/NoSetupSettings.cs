using OruToolsLibrary.RuntimeStuff;

namespace Trailshot.Game.Tests.OruToolsLibrary.RuntimeStuff;

/// <summary>A self-loading asset that names no path of its own.</summary>
public sealed class NoSetupSettings : SingletonScriptableObject<NoSetupSettings>
{
    public int volume;
}
