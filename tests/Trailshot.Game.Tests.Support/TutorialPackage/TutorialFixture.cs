using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.Initialization;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;
using TutorialPackage.Scripts.Core;
using TutorialPackage.Scripts.Raycast;

namespace Trailshot.Game.Tests.Tutorial;

/// <summary>
/// The real start-up into the main menu, with the tutorial manager, its overlay and the touch filter
/// it created; a test runs tutorials of its own making on them.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    private readonly StartUpHost _host = new("trailshot-tutorial-");

    /// <param name="inMatch">Into a match on the first tour instead of the main menu.</param>
    public TutorialFixture(bool inMatch = false)
    {
        StartUpRoute.MatchOnFirstTour = inMatch;
        RealStartUp.Run(Host.Runtime, _host.Folder, completedTutorial: false);
    }

    public HeadlessHost Host => _host.Host;

    public TutorialManager Manager => GameManager.Instance!.tutorialManager!;

    public FilteredTagRaycastManager Filter => FilteredTagRaycastManager.Instance!;

    public List<string> Finished => PlayerDataBaseManager.Instance!.TutorialSaveData.tutorialsCompleted;

    public static TutorialData Tutorial(params TutorialStepDataBase[] steps) => new() { tutorialKey = "Test", m_tutorialStepDatas = [.. steps] };

    /// <summary>A press and its release, one frame each.</summary>
    public void Tap()
    {
        Host.Press();
        Host.Step();
        Host.Release();
        Host.Step();
    }

    public void Dispose() => _host.Dispose();
}
