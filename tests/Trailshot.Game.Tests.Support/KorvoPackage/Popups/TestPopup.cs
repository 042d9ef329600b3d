using System.Collections;
using KorvoPackage.Popups;
using Trailshot.Engine.Routines;

namespace Trailshot.Game.Tests.KorvoPackage.Popups;

/// <summary>A queued popup that records what the queue did to it.</summary>
public sealed class TestPopup : PopupItem
{
    public int ShowCount { get; private set; }

    public bool AgreesToDisable { get; set; } = true;

    /// <summary>What the condition routine waits for before asking to be shown.</summary>
    public Func<bool> Condition { get; set; } = () => true;

    /// <summary>Shared journal of condition routines that asked to be shown, by popup name.</summary>
    public List<string>? Journal { get; set; }

    public override void ShowPopup() => ShowCount++;

    public override void HidePopup()
    {
        PopupManager.Instance!.HidePopup(this);
        Runtime.Destroy(SceneObject);
    }

    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield return new WaitUntil(Condition);
        Journal?.Add(Name);
        PopupManager.Instance!.ShowPopup(this);
    }

    public override bool ShouldDisable(EReasonForDeactivateObject reason) => AgreesToDisable;
}
