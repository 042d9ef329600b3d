using KorvoPackage.RuntimeDebugging.InGameConsole;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Debug;

/// <summary>Once the first scene is up and its services exist, creates the one options container and registers it.</summary>
public sealed class DebugConsoleOptionsRegistration : Component
{
    public DebugConsoleOptions? Options { get; private set; }

    protected override void Start()
    {
        Options ??= new DebugConsoleOptions();
        DebugConsole.Instance?.RegisterOptions(Options);
    }
}
