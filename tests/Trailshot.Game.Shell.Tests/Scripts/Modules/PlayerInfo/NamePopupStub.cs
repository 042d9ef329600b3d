using System.Collections;
using KorvoPackage.Popups;

namespace Trailshot.Game.Tests.PlayerInfo;

/// <summary>Stands in for the choose-name popup: it only counts how often the queue shows it.</summary>
public sealed class NamePopupStub : PopupItem
{
    public int Shown { get; private set; }

    public override void ShowPopup() => Shown++;

    public override void HidePopup() => PopupManager.Instance?.HidePopup(this);

    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield break;
    }
}
