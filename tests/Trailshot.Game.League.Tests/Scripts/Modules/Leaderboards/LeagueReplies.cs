/*
 * Builds the service's JSON replies for the league tests: Entries makes the rows, Board wraps
 * them, and Reply joins the current and previous boards with the season data and an optional
 * movement.
 */
using System.Text.Json.Nodes;

namespace Trailshot.Game.Tests.Leaderboards;

/// <summary>Weekly board replies as the web service writes them.</summary>
public static class LeagueReplies
{
    /// <summary>A board of <paramref name="rows"/> rows with the player at <paramref name="playerPosition"/> (0: not on it).</summary>
    public static JsonArray Entries(int rows, int playerPosition = 0) =>
        [.. Enumerable.Range(1, rows).Select(p => (JsonNode)new JsonObject
        {
            // Ranks start at 1, so position 0 marks no row as the player's.
            ["player"] = p == playerPosition,
            ["rank"] = p,
            ["name"] = p == playerPosition ? "Ranger_Ann" : $"Hunter{p}",
            ["total_cash"] = 5000 - (p * 100),
        })];

    /// <summary>
    /// Only the entries vary; the rank of 1 stays fixed wherever the player's row is.
    /// </summary>
    public static JsonObject Board(JsonArray entries) => new() { ["leaderboard_id"] = 11, ["division_id"] = 2, ["week_number"] = 5, ["entries"] = entries, ["rank"] = 1 };

    /// <summary>
    /// Without a previous board the key is written as null, but without a movement its key is
    /// missing altogether. The week ends six days from the fixture's time unless the test gives an
    /// end.
    /// </summary>
    public static string Reply(int season, string leagueName = "Rookie 2", JsonArray? current = null, JsonArray? previous = null, (int From, int To)? movement = null, long? end = null)
    {
        var reply = new JsonObject
        {
            ["current"] = Board(current ?? Entries(20, 5)),
            ["previous"] = previous is null ? null : Board(previous),
            ["meta"] = new JsonObject
            {
                ["current_season"] = season,
                ["season_start"] = LeagueFixture.NowSeconds - 3600,
                ["season_end"] = end ?? LeagueFixture.NowSeconds + (6 * 86_400),
                ["league_name"] = leagueName,
            },
        };
        if (movement is { } move)
        {
            // Both flags follow from the two numbers, so staying in the same division leaves both
            // false.
            reply["movement"] = new JsonObject { ["from_division"] = move.From, ["to_division"] = move.To, ["promoted"] = move.To > move.From, ["relegated"] = move.To < move.From };
        }

        return reply.ToJsonString();
    }
}
