/*
 * Checks which game events advance each kind of quest, when a quest completes, and from which tour
 * the animal quests are offered. Event tests put a quest in play, start a small match, raise
 * events through it or through the global listeners, and read the quest's first progress amount.
 * The fixture is built before the match and disposed after it, so the match has the game's
 * managers for its whole life. The tour test uses no match events and looks only at the draw.
 */
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Listeners;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Game.Tests.QuestMissions.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestTrackerTests : IDisposable
{
    private readonly QuestsFixture _quests = new();
    private readonly SmallMatch _match;

    public QuestTrackerTests() => _match = new SmallMatch();

    /// <summary>
    /// Each row holds the quest id, a description for the failure message, the action to play and
    /// the progress it must cause. Rows expecting 0 pin the limits of a kind: an opponent's perfect
    /// shot does not count, nor does a roe deer for huntDeer. A tie does count for winMatches.
    /// </summary>
    public static TheoryData<string, string, Action<SmallMatch>, float> Events => new()
    {
        { "perfectKills", "a perfect shot", m => m.Bullet(ScoreShotType.Perfect), 1f },
        { "perfectKills", "the opponent's perfect shot", m => { m.Stage.isHumanPlayerTurn = false; m.Bullet(ScoreShotType.Perfect); }, 0f },
        { "perfectKills", "a great shot", m => m.Bullet(ScoreShotType.Great), 0f },
        { "hitBrain", "a brain hit", m => m.Bullet(brain: true), 1f },
        { "hitHeart", "a heart hit", m => m.Bullet(heart: true), 1f },
        { "hitHeart", "a brain hit", m => m.Bullet(brain: true), 0f },
        { "huntAnimals", "a lion killed", m => m.Kill(AnimalType.Lion), 1f },
        { "huntAnimals", "a shot that does not kill", m => m.Bullet(), 0f },
        { "huntBears", "a second kind of bear killed", m => m.Kill(AnimalType.Bear_2), 1f },
        { "huntBears", "a wolf killed", m => m.Kill(AnimalType.Wolf), 0f },
        { "huntDeer", "a hornless deer killed", m => m.Kill(AnimalType.DeerNonHorn), 1f },
        { "huntDeer", "a deer with horns killed", m => m.Kill(AnimalType.Deer), 1f },
        { "huntDeer", "a roe deer killed", m => m.Kill(AnimalType.RoeDeer), 0f },
        { "huntWolves", "a second kind of wolf killed", m => m.Kill(AnimalType.Wolf_2), 1f },
        { "huntWolves", "a lion killed", m => m.Kill(AnimalType.Lion), 0f },
        { "openChests", "bronze, silver and gold chests opened", _ => Open(ChestRarity.Bronze, ChestRarity.Silver, ChestRarity.Gold), 3f },
        { "openChests", "wood and free chests opened", _ => Open(ChestRarity.Wood, ChestRarity.Free), 0f },
        { "playHunts", "a match ended", m => m.End(), 1f },
        { "useSpecialAmmo", "a ripper shot", m => m.Shoot(BulletType.Ripper), 1f },
        { "useSpecialAmmo", "a starter shot", m => m.Shoot(BulletType.Starter), 0f },
        { "watchAds", "an advertisement watched", _ => GameManager.Instance!.GlobalListeners!.OnWatchDailyAdListener.Notify(null), 1f },
        { "winMatches", "a tie", m => m.End(40, 40), 1f },
        { "winMatches", "a loss", m => m.End(30, 40), 0f },
        { "beatStronger", "a win over an opponent with more trophies", m => { Opponent(1); m.End(50, 40); }, 1f },
        { "beatStronger", "a win over an opponent with as many trophies", m => { Opponent(0); m.End(50, 40); }, 0f },
    };

    public void Dispose()
    {
        // Goes first, while the fixture the match was started in still exists.
        _match.Dispose();
        _quests.Dispose();
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_kind_counts_only_its_own_events_of_the_human_side(string questId, string happening, Action<SmallMatch> play, float counted)
    {
        // The largest expected count is 3, so a target of 5 keeps completion from capping any row.
        var quest = QuestsFixture.Quest(questId, 5f);
        _quests.UseQuests(quest);

        // The match has to be running before the action, or its shots and kills would have no
        // listening tracker.
        _match.Start();
        play(_match);

        // Uses True instead of Equal so that a failure can name the quest and the event.
        Assert.True(counted == quest.currentObjectiveAmountsProgress![0], $"{questId} after {happening}: {quest.currentObjectiveAmountsProgress[0]}");
    }

    [Fact]
    public void The_third_event_completes_a_quest_of_three_and_a_fourth_changes_nothing()
    {
        var quest = QuestsFixture.Quest("huntAnimals", 3f);
        _quests.UseQuests(quest);
        var tracker = _quests.Tracker(quest);
        var completions = 0;
        var updates = 0;
        // Counts the notifications as well as the amount, so a fourth kill that left progress at 3
        // but still raised an event would be caught.
        tracker.OnCompletedObjective += () => completions++;
        tracker.OnUpdatedObjective += () => updates++;

        _match.Start();
        for (var i = 0; i < 4; i++)
        {
            _match.Kill(AnimalType.RoeDeer);
        }

        // Four kills give three updates and one completion, with progress held at the target.
        Assert.Equal((3f, E_QuestState.Claimable, 1, 3), (quest.currentObjectiveAmountsProgress![0], quest.questState, completions, updates));
    }

    [Fact]
    public void Match_channels_are_left_when_the_match_ends()
    {
        var quest = QuestsFixture.Quest("hitBrain", 5f);
        _quests.UseQuests(quest);

        _match.Start();
        _match.Bullet(brain: true);
        _match.End();
        // This hit comes after the end and must be ignored. With a target of 5, the count of 1
        // cannot be due to the quest being full.
        _match.Bullet(brain: true);

        Assert.Equal(1f, quest.currentObjectiveAmountsProgress![0]);
    }

    [Fact]
    public void Over_the_shipped_tours_unlocked_in_turn_each_animal_quest_is_offered_from_the_first_tour_with_that_animal()
    {
        // The tour from which a quest of that animal can be hunted, in the shipped catalogue.
        var offeredFrom = new Dictionary<string, string> { ["huntDeer"] = "Tour 2", ["huntWolves"] = "Tour 3", ["huntBears"] = "Tour 5" };
        // Keeps hold of the shipped rows, because the pool is replaced by a reduced one on the
        // next statement.
        var shipped = _quests.Pool.allQuestsDataFromExcell;
        // Gives each animal quest a slot of its own. Since a draw takes one quest per slot, none
        // can be left out because another was picked.
        _quests.Pool.allQuestsDataFromExcell = [.. offeredFrom.Keys.Select((id, slot) =>
        {
            // Copied before its slot is changed, so the shipped row stays as it was.
            var row = shipped.First(r => r.questId == id).DeepCopy();
            row.slot = slot;
            return row;
        })];
        var tours = GameManager.Instance!.AllTours!.allTours;
        var unlocked = new List<string>();

        foreach (var tour in tours)
        {
            // Tours stay open as the loop goes on, so the expected set only grows: nothing after
            // Tour 1, huntDeer from Tour 2, huntWolves joining at Tour 3 and huntBears at Tour 5.
            _quests.Record.TourSaveData.UnlockTour(tour);
            unlocked.Add(tour.tourName);

            // Sorted by id, as the expected ids are, so that slot order plays no part in the
            // comparison.
            var drawn = _quests.Giver.GetNewDailyQuestsToDisplay().Select(q => q.questId!).Order();
            Assert.True(
                offeredFrom.Where(quest => unlocked.Contains(quest.Value)).Select(quest => quest.Key).Order().SequenceEqual(drawn),
                $"with {string.Join(", ", unlocked)} open: {string.Join(", ", drawn)}");
        }

        // Makes sure the loop really went through six tours, since an empty list would pass
        // without checking anything.
        Assert.Equal(6, unlocked.Count);
    }

    /// <summary>
    /// Sends one notification per rarity, so three chests count as three separate events.
    /// </summary>
    private static void Open(params ChestRarity[] rarities)
    {
        foreach (var rarity in rarities)
        {
            GameManager.Instance!.GlobalListeners!.OnOpenedChest.Notify(new OnOpenedChestListenerData(new ChestData { rarity = rarity }));
        }
    }

    // The opponent has this many trophies more than the player had when the match began.
    private static void Opponent(int more)
    {
        var ours = global::KorvoPackage.DataBaseAndPlayerPrefs.PlayerDataBaseManager.Instance!.GetPlayerTotalTrophies();
        var info = GameManager.Instance!.GameInfoManager!;
        // Creates the game info that the next line writes the opponent into, so it has to come
        // first.
        info.CreateGameInfo(GameManager.Instance.AllTours!.GetFirstTour()!);
        // A difference of 1 makes the opponent stronger by the smallest margin; 0 makes the two
        // equal, which must not count as stronger.
        info.gameInfo!.opponentInfo = new OpponentInfo("Rival", null, string.Empty, ours + more);
    }
}
