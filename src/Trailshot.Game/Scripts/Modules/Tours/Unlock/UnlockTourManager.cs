using Trailshot.Engine.Core;

namespace Scripts.Modules.Tours.Unlock;

/// <summary>
/// A main-menu component that holds the tour unlock popup's template and the popup it would show. Its
/// check does nothing: tours are unlocked by the unlock popup itself, which the main menu's popup
/// queue examines once per visit.
/// </summary>
public class UnlockTourManager : Component
{
    public Template<UnlockTourPopUp>? unlockTourPopUpTemplate;
    public UnlockTourPopUp? unlockTourPopUp;

    public UnlockTourPopUp? UnlockTourPopUp => unlockTourPopUp;

    public void CheckTourUnlock()
    {
    }
}
