using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using static Networking.NetworkRequestSenderAndReceiver;

namespace Scripts.Modules.Leaderboards;

/// <summary>One weekly board: its rows in the web service's order. The league service builds its rules on it.</summary>
public class LeaderboardData
{
    /// <summary>The rows of the board drawn for a player who has no board yet.</summary>
    public const int PlaceholderSize = 50;

    /// <summary>The placeholder board's row that stands for the player.</summary>
    public const int PlaceholderPlayerPosition = 3;

    private const string PlaceholderName = "test";

    public List<LeaderboardSlotData> leaderboardSlots = [];

    public LeaderboardData()
    {
    }

    /// <summary>The placeholder board of <paramref name="size"/> rows.</summary>
    public LeaderboardData(int size) => CreateFakeLeaderboard(size);

    /// <summary>
    /// A board holding the same rows as <paramref name="other"/>. An empty board stays empty: the
    /// placeholder is only ever a picture, so it never becomes a board that is kept or rewarded.
    /// </summary>
    public LeaderboardData(LeaderboardData other) => leaderboardSlots = [.. other.leaderboardSlots];

    /// <summary>One row per entry of the web service's board, in its order.</summary>
    public LeaderboardData(List<BackendLeaderboardEntryData> entries) =>
        leaderboardSlots = [.. entries.Select(e => new LeaderboardSlotData(e.name ?? string.Empty, e.player, e.rank, e.total_cash))];

    /// <summary>Whether the board holds rows of its own (the web service's), not only the placeholder picture.</summary>
    public bool HasRows => leaderboardSlots.Count > 0;

    /// <summary>The rows to draw: the board's own, or the placeholder picture while it has none. Reads only.</summary>
    public List<LeaderboardSlotData> GetLeaderboardSlots() => HasRows ? leaderboardSlots : new LeaderboardData(PlaceholderSize).leaderboardSlots;

    /// <summary>Replaces the rows with the placeholder board: the player third, everyone else "test".</summary>
    public void CreateFakeLeaderboard(int size)
    {
        var playerName = PlayerDataBaseManager.Instance?.GetPlayerName() ?? string.Empty;
        leaderboardSlots = [];
        for (var position = 1; position <= size; position++)
        {
            var isPlayer = position == PlaceholderPlayerPosition;
            leaderboardSlots.Add(new LeaderboardSlotData(isPlayer ? playerName : PlaceholderName, isPlayer, position, size + 1 - position));
        }
    }

    /// <summary>The player's own row, or null when the player is not on this board.</summary>
    public LeaderboardSlotData? PlayerSlot => leaderboardSlots.FirstOrDefault(slot => slot.isPlayer);

    /// <summary>The position of the player's own row, -1 when the player is not on this board.</summary>
    public int GetPlayerPosition() => PlayerSlot?.position ?? -1;

    /// <summary>The score of the player's own row, -1 when the player is not on this board.</summary>
    public int GetPlayerScore() => PlayerSlot?.score ?? -1;

    /// <summary>The weekly position chest the player's row earns, or null (no row, or a position without one).</summary>
    public ChestData? DoesPlayerHaveChest() =>
        PlayerSlot is { } row ? GameManager.Instance?.LeaderboardInfoData?.GetWeeklyPositionChestData(row.position) : null;
}
