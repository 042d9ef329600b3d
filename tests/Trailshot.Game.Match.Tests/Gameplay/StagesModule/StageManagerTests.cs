/*
 * Checks the rule that decides a match by setting both scores directly and asking the stage for
 * the winner, with no turn played: equal scores, even 0 to 0, go to the player.
 */
namespace Trailshot.Game.Tests.Gameplay.StagesModule;

public sealed class StageManagerTests
{
    [Theory]
    [InlineData(300, 200, true)]
    [InlineData(250, 250, true)] // a tie counts as a win
    [InlineData(0, 0, true)]
    [InlineData(199, 200, false)]
    public void The_player_wins_with_at_least_the_opponents_score(int player, int opponent, bool won)
    {
        using var match = new MatchFixture();
        match.Player.currentScore = player;
        match.Enemy.currentScore = opponent;

        Assert.Equal(won, match.Stage.HasPlayerWon());
    }
}
