/*
 * Answers the active check with the constructor's fixed value and counts popup offers without
 * showing anything.
 */
using Scripts.Modules.MonthlyCard;

namespace Trailshot.Game.Tests.Advertise;

public sealed class CountingMonthlyCardManager(bool active) : MonthlyCardManager
{
    public int PopupOffers { get; private set; }

    public override bool IsMonthlyCardActive() => active;

    public override void TryShowMonthlyCardPopup() => PopupOffers++;
}
