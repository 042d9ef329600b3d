/*
 * Checks the division table from two sides: the one the real start-up loads must be complete,
 * ordered and free of reported problems, and tables built here with one entry wrong or left out
 * must each draw an exact message from DivisionTableLoader.Problems.
 */
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Game.Tests.Gameplay.Chests;

namespace Trailshot.Game.Tests.Leaderboards;

public sealed class DivisionTableTests
{
    [Fact]
    public void The_start_up_loads_the_fourteen_divisions_in_order_with_badges_and_rising_chest_card_bonuses()
    {
        using var game = new ChestsFixture();
        var divisions = game.Locator.leaderboardInfoData!.divisionsData;

        // Skip(1) drops NONE, the lowest value of the enum, which is no division of its own.
        Assert.Equal(Enum.GetValues<DivisionTag>().Skip(1), divisions.Select(d => d.division));
        Assert.Equal(
            ["Beginners", "Rookie 1", "Rookie 2", "Rookie 3", "Professional 1", "Professional 2", "Professional 3", "Expert 1", "Expert 2", "Expert 3", "Master 1", "Master 2", "Master 3", "Champion"],
            divisions.Select(d => d.divisionName));
        Assert.Equal(0f, divisions[0].chestCardPercentage);
        // Zip pairs each division with its successor, 13 pairs for 14 entries, so two equal
        // percentages fail as well as a falling one.
        Assert.All(divisions.Zip(divisions.Skip(1)), pair => Assert.True(pair.Second.chestCardPercentage > pair.First.chestCardPercentage));
        Assert.All(divisions, d => Assert.NotNull(d.divisionSprite));
        Assert.Empty(DivisionTableLoader.Problems(game.Locator.leaderboardInfoData));
    }

    [Theory]
    [InlineData(DivisionTag.ROOKIE1, DivisionTag.NONE, "divisionsData[1]: NONE is not a division")]
    [InlineData(DivisionTag.ROOKIE1, DivisionTag.ROOKIE2, "divisionsData[2]: ROOKIE2 must come after ROOKIE2")]
    [InlineData(DivisionTag.MASTER1, null, "divisionsData: MASTER1 is missing; it gives no extra chest cards")]
    public void A_table_with_a_hole_is_named_division_by_division(DivisionTag replaced, DivisionTag? by, string expected)
    {
        var table = new LeaderboardInfoData();
        foreach (var tag in Enum.GetValues<DivisionTag>().Skip(1))
        {
            // A null replacement leaves the entry out, while a value takes its place and keeps the
            // later indexes. Putting ROOKIE2 in ROOKIE1's place gives ROOKIE2 at 1 and 2, and the
            // message names the second.
            if (tag != replaced || by is not null)
            {
                table.divisionsData.Add(new DivisionData { division = tag == replaced ? by!.Value : tag, divisionName = tag.ToString() });
            }
        }

        Assert.Contains(expected, DivisionTableLoader.Problems(table));
    }
}
