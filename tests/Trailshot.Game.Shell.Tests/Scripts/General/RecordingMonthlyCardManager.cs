/*
 * Replaces the monthly card manager's initialization with a journal entry, so a test can check
 * start-up order.
 */
using Scripts.Modules.MonthlyCard;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class RecordingMonthlyCardManager(ServiceJournal journal) : MonthlyCardManager
{
    public override void Initialize() => journal.Add("MonthlyCardManager.Initialize");
}
