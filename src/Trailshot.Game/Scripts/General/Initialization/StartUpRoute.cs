using Trailshot.Engine.Core;

namespace Scripts.General.Initialization;

/// <summary>
/// Where the start-up goes once it has finished, when a tool asks for something other than the
/// player's own route: opening the match scene from the command line still brings up the record and
/// the catalogues first, then plays a match on the first tour.
/// </summary>
public static class StartUpRoute
{
    static StartUpRoute() => StaticState.Register(() =>
    {
        MatchOnFirstTour = false;
        MainMenuWhateverTheRecord = false;
    });

    public static bool MatchOnFirstTour { get; set; }

    /// <summary>Opening the main menu from the command line skips the tutorial match a new record would get.</summary>
    public static bool MainMenuWhateverTheRecord { get; set; }
}
