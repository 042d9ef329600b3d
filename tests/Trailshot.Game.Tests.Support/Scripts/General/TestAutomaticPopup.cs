using Scripts.Modules.AutomaticPopups;

namespace Trailshot.Game.Tests.ServiceLocator;

/// <summary>An automatic popup with nothing to open: it counts its openings and answers as told.</summary>
public sealed class TestAutomaticPopup : AutomaticPopupData
{
    public bool opens = true;
    public Action? onShow;

    public int Shows { get; private set; }

    public override bool ShowPopup()
    {
        Shows++;
        onShow?.Invoke();
        return opens;
    }
}
