/*
 * Replaces game-info creation with a journal entry that carries the tour's name, so a test sees
 * which tour was asked for.
 */
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Tours;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class RecordingGameInfoManager(ServiceJournal journal) : GameInfoManager
{
    public override void CreateGameInfo(Tour tour) => journal.Add("CreateGameInfo " + tour.tourName);
}
