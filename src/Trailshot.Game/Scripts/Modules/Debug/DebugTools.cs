using KorvoPackage.RuntimeDebugging.InGameConsole;
using KorvoPackage.Tools;
using Scripts.Modules.Debug.TuningPanel;
using Test;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;

namespace Scripts.Modules.Debug;

/// <summary>
/// The developers' tools of the first scene: the tuning panel, the frame-rate overlay, the console
/// with its options and the registration tester, all living for the run. A release build creates none of them.
/// </summary>
public static class DebugTools
{
    public const string TuningPanelObject = "RuntimeDebugUI";
    public const string FrameRateObject = "RuntimeFPSDisplay";
    public const string ConsoleObject = "DebugConsole";

#if DEBUG
    private const bool CompiledAsDebug = true;
#else
    private const bool CompiledAsDebug = false;
#endif

    public static bool IsDebugBuild(Runtime runtime) => runtime.Services?.BuildInfo.IsDebugBuild ?? CompiledAsDebug;

    public static void Install(SceneBuildContext context)
    {
        if (!IsDebugBuild(context.Runtime))
        {
            return;
        }

        var panel = context.CreateObject(TuningPanelObject);
        TuningPanelTemplate.Build(panel, TuningPanelContents.Create(context.Runtime.Services?.Assets));
        context.Runtime.DontDestroyOnLoad(panel);

        context.CreateObject(FrameRateObject).AddComponent<RuntimeFPSDisplay>();

        var console = context.CreateObject(ConsoleObject);
        console.AddComponent<DebugConsole>();
        DebugConsoleView.Build(console);
        DebugConsoleOptions.InitializeSession(DebugConsole.Instance);
        console.AddComponent<DebugConsoleOptionsRegistration>();
        console.AddComponent<NetworkRequestTester>();
    }
}
