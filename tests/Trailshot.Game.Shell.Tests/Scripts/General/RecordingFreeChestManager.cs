/*
 * Replaces the chest manager's initialization with a journal entry, so a test can check start-up
 * order.
 */
using Scripts.Modules.Chests.FreeChests;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class RecordingFreeChestManager(ServiceJournal journal) : FreeChestManager
{
    public override void Initialize() => journal.Add("FreeChestManager.Initialize");
}
