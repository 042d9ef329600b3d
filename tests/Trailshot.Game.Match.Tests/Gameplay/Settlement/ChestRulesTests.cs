/*
 * Checks the rules by which a win hands out a chest. `ChooseChest` decides between a first-time
 * chest, a drop chest and none, using the player's saved chests and the catalogue. The lower-level
 * rules it can draw on, the drop roll and the first-time index, are tested on the catalogue by
 * themselves, as is the state of a freshly made saved chest.
 */
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.Settlement;

public sealed class ChestRulesTests : IDisposable
{
    private readonly FullMatchFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 0, "ftue_1", 1)] // a first-time chest owed and a slot free: always the first-time chest
    [InlineData(1, 0, "wood", 1)] // none owed: a drop chest
    [InlineData(0, 4, null, 0)] // slots full: nothing, and the first-time chest stays owed
    [InlineData(1, 4, null, 1)]
    public void A_win_gives_the_first_time_chest_while_owed_else_a_drop_chest_and_only_into_a_free_slot(
        int ftueGiven, int held, string? expected, int ftueAfter)
    {
        var chests = new ChestsSaveData { ftueChests = ftueGiven };
        for (var i = 0; i < held; i++)
        {
            // The kind of chest does not matter here; these only fill slots, and four of them
            // leave none free.
            chests.chestSaveDataList.Add(new ChestSaveData(_game.Chests.allChestData[1], "Tour 1"));
        }

        var chest = EndGameManager.ChooseChest(chests, _game.Chests);

        Assert.Equal(expected, chest?.chestID);
        // `ChooseChest` changes the save data itself: the count of first-time chests given rises
        // just when one is handed out, so full slots leave it at 0.
        Assert.Equal(ftueAfter, chests.ftueChests);
    }

    /// <summary>
    /// The chances are added up from the highest down, and a chest wins while the draw is not above
    /// the running sum: a up to 50, b up to 50 + 30 = 80, c up to 100.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(50, "a")]
    [InlineData(51, "b")]
    [InlineData(80, "b")]
    [InlineData(81, "c")]
    [InlineData(99, "c")]
    public void The_drop_roll_walks_the_chances_highest_first(int draw, string expected)
    {
        var catalogue = new AllChestData();
        // The chests are added out of order on purpose, so the expected results depend on the
        // sorting.
        catalogue.allChestData.Add(new ChestData { chestID = "c", dropChance = 20f });
        catalogue.allChestData.Add(new ChestData { chestID = "a", dropChance = 50f });
        catalogue.allChestData.Add(new ChestData { chestID = "b", dropChance = 30f });

        Assert.Equal(expected, catalogue.GetDropChest(draw)?.chestID);
    }

    [Fact]
    public void The_drop_roll_can_come_up_empty_when_the_chances_run_out()
    {
        var catalogue = new AllChestData();
        catalogue.allChestData.Add(new ChestData { chestID = "a", dropChance = 10f });

        // The chances add up to just 10, so a draw of 50 lies beyond the last chest.
        Assert.Null(catalogue.GetDropChest(50));
    }

    [Fact]
    public void The_first_time_chest_index_is_kept_within_the_list()
    {
        // Index 7 is beyond the list and is brought back to a valid entry; an empty list has none
        // to fall back on and gives null.
        Assert.Equal("ftue_1", _game.Chests.GetFTUEChest(7)?.chestID);
        Assert.Null(new AllChestData().GetFTUEChest(0));
    }

    [Fact]
    public void A_new_chest_is_locked_with_its_own_id_and_its_tour()
    {
        var a = new ChestSaveData(_game.Chests.allChestData[1], "Tour 2");
        var b = new ChestSaveData(_game.Chests.allChestData[1], "Tour 2");

        Assert.Equal(ChestPhase.Locked, a.chestPhase);
        // 36 characters is the length of a GUID written with its hyphens.
        Assert.Equal(36, a.id.Length);
        Assert.NotEqual(a.id, b.id);
        Assert.Equal("Tour 2", a.fromTourName);
        Assert.Equal(string.Empty, a.unlockingDate);
    }
}
