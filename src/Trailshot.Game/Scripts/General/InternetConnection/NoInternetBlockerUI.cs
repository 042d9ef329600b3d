using KorvoPackage.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.General.InternetConnection;

/// <summary>The popup that holds the player while the device is offline; its button checks again.</summary>
public sealed class NoInternetBlockerUI : Component
{
    public PopUpAnimated? popUpAnimated;
    public UIButton? checkAgainButton;

    public UIButton? CheckAgainButton => checkAgainButton;

    protected override void OnEnable() => popUpAnimated?.BringInPopUp();
}
