/*
 * Checks the arithmetic and the side effects of the player's item amounts. A change made by
 * AddItem or RemoveItem is rounded and stored, saved to the file, announced through OnChangedItem
 * and, for cash and gems, reported to analytics, in that order. The analytics hooks and some event
 * handlers write to the shared _reports list, which makes the order visible. Starting amounts are
 * put straight into Items, which skips all these effects, so what a test sees comes from the call
 * under test.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.ItemModule;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

public sealed class PlayerRecordItemTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();
    private readonly List<string> _reports = [];
    private readonly PlayerDataBaseManager _manager;

    public PlayerRecordItemTests()
    {
        // Starts from empty data, so the list holds no items and a test's first entry is at index
        // 0.
        _manager = _record.StartManager(new Database.DatabaseData());
        CurrencyAnalyticsHook.CurrencyEarned = (item, reason) => _reports.Add($"earned {item.Key} {item.Amount} {reason}");
        CurrencyAnalyticsHook.CurrencySpent = (item, reason) => _reports.Add($"spent {item.Key} {item.Amount} {reason}");
    }

    public void Dispose() => _record.Dispose();

    [Theory]
    [InlineData(0f, 0.5f, 0)]
    [InlineData(0f, 1.5f, 2)]
    [InlineData(0f, 2.5f, 2)]
    [InlineData(0f, 3.5f, 4)]
    [InlineData(10f, -0.5f, 10)]
    [InlineData(200f, 0.4f, 200)]
    [InlineData(16_777_216f, 1f, 16_777_216)]
    public void Added_amounts_are_summed_as_reals_and_rounded_half_to_even(float held, float added, int expected)
    {
        _manager.Items.Add(new S_ItemAmount(ItemKey.CASH, held));

        // The sum is rounded, not the addend: 10 - 0.5 = 9.5 goes to 10, the even neighbour, just
        // as 2.5 goes to 2. In the last row 16,777,217 has no float, so adding 1 leaves the amount
        // as it was.
        _manager.AddItem(new S_ItemAmount(ItemKey.CASH, added), "Shop");

        Assert.Equal(expected, _manager.GetItemAmount(ItemKey.CASH));
        // The stored amount is whole as well, so the rounding happens on writing and not only when
        // the amount is read.
        Assert.Equal((float)expected, _manager.Items[0].Amount);
    }

    [Theory]
    [InlineData(200f, 300f, 0)]
    [InlineData(200f, 199.5f, 0)]
    [InlineData(200f, 197.5f, 2)]
    [InlineData(5f, -2.5f, 8)]
    public void Removed_amounts_are_rounded_half_to_even_and_never_go_below_zero(float held, float removed, int expected)
    {
        _manager.Items.Add(new S_ItemAmount(ItemKey.GEM, held));

        // The difference is rounded and then held at 0: 200 - 197.5 = 2.5 gives 2, and 200 - 300
        // gives 0. Removing a negative amount adds: 5 + 2.5 = 7.5 gives 8.
        _manager.RemoveItem(new S_ItemAmount(ItemKey.GEM, removed), "Purchase");

        Assert.Equal(expected, _manager.GetItemAmount(ItemKey.GEM));
    }

    [Fact]
    public void A_change_is_saved_before_the_event_and_then_reported_with_the_amount_given()
    {
        _manager.Items.Add(new S_ItemAmount(ItemKey.CASH, 200f));
        string? fileWhenRaised = null;
        PlayerDataBaseManager.OnChangedItem += () =>
        {
            fileWhenRaised = _record.ReadRecordJson();
            _reports.Add("changed");
        };

        _manager.RemoveItem(new S_ItemAmount(ItemKey.CASH, 300f), "Purchase");

        Assert.Contains("""{"Key":0,"Amount":0}""", fileWhenRaised, StringComparison.Ordinal);
        // The report carries the 300 asked for, although only 200 were held and taken.
        Assert.Equal(["changed", "spent CASH 300 Purchase"], _reports);
    }

    [Fact]
    public void Removing_a_key_never_held_adds_its_entry_at_zero_and_still_saves_raises_and_reports()
    {
        var raised = 0;
        PlayerDataBaseManager.OnChangedItem += () => raised++;

        _manager.RemoveItem(new S_ItemAmount(ItemKey.GEM, 5f), "Purchase");

        // The new entry stands at 0 and not at -5, because the floor applies to a key without an
        // entry too.
        Assert.Equal([new S_ItemAmount(ItemKey.GEM, 0f)], _manager.Items);
        Assert.Contains("""{"Key":1,"Amount":0}""", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.Equal(1, raised);
        Assert.Equal(["spent GEM 5 Purchase"], _reports);
    }

    [Theory]
    [InlineData(ItemKey.CASH, true)]
    [InlineData(ItemKey.GEM, true)]
    [InlineData(ItemKey.dailyMissionsXp, false)]
    [InlineData(ItemKey.REALMONEY, false)]
    [InlineData((ItemKey)77, false)]
    public void Only_cash_and_gems_are_reported(ItemKey key, bool reported)
    {
        // The value 77 names no ItemKey member, yet it is stored and counted like the others; only
        // the report is left out.
        _manager.AddItem(new S_ItemAmount(key, 10f), "Shop");

        string[] expected = reported ? [$"earned {key} 10 Shop"] : [];
        Assert.Equal(expected, _reports);
        Assert.Equal(10, _manager.GetItemAmount(key));
    }

    [Fact]
    public void Entries_keep_the_order_of_first_use()
    {
        _manager.AddItem(new S_ItemAmount(ItemKey.GEM, 1f), "Shop");
        _manager.AddItem(new S_ItemAmount(ItemKey.CASH, 1f), "Shop");
        _manager.AddItem(new S_ItemAmount(ItemKey.GEM, 1f), "Shop");

        // Gems stay first although their key is higher, since entries are appended and not sorted.
        // Adding gems again updates their entry in place.
        Assert.Equal([ItemKey.GEM, ItemKey.CASH], _manager.Items.Select(i => i.Key));
        Assert.Equal(0, _manager.GetItemIndexOnList(ItemKey.GEM));
    }

    [Fact]
    public void Reading_a_key_never_held_gives_zero_and_adds_nothing()
    {
        Assert.Equal(0, _manager.GetItemAmount(ItemKey.GoldChest));
        Assert.False(_manager.HasItem(ItemKey.GoldChest));
        Assert.Empty(_manager.Items);
        Assert.False(File.Exists(_record.RecordPath));
    }

    [Fact]
    public void Asking_for_the_index_of_a_key_never_held_appends_it_without_saving()
    {
        // Unlike the getters, this lookup changes the list: the missing key is appended, and 0 is
        // the index of that new entry. The change stays in memory until something else saves.
        Assert.Equal(0, _manager.GetItemIndexOnList(ItemKey.GEM));

        Assert.True(_manager.HasItem(ItemKey.GEM));
        Assert.False(File.Exists(_record.RecordPath));
    }

    [Fact]
    public void Resetting_sets_a_held_key_to_zero_and_leaves_a_key_never_held_alone()
    {
        var raised = 0;
        PlayerDataBaseManager.OnChangedItem += () => raised++;
        _manager.Items.Add(new S_ItemAmount(ItemKey.CASH, 70f));

        _manager.ResetItem(ItemKey.GEM);

        // With no entry to reset, the call returns without an event, a save or a new entry.
        Assert.Equal(0, raised);
        Assert.False(File.Exists(_record.RecordPath));
        Assert.Single(_manager.Items);

        _manager.ResetItem(ItemKey.CASH);

        Assert.Equal(1, raised);
        Assert.Equal(0, _manager.GetItemAmount(ItemKey.CASH));
        Assert.Contains("""{"Key":0,"Amount":0}""", _record.ReadRecordJson(), StringComparison.Ordinal);
        // A reset is saved and announced but is not reported as spending, even though it took 70
        // cash away.
        Assert.Empty(_reports);
    }

    [Theory]
    [InlineData(3e38f, int.MaxValue)]
    [InlineData(-3e38f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void Amounts_beyond_whole_numbers_read_as_the_nearest_whole_number(float stored, int expected)
    {
        // Put in directly, as a stored amount need not fit an int. Reading holds 3e38 at the int
        // limits and turns NaN into 0, where a plain cast would give no dependable value.
        _manager.Items.Add(new S_ItemAmount(ItemKey.CASH, stored));

        Assert.Equal(expected, _manager.GetItemAmount(ItemKey.CASH));
    }
}
