/*
 * Covers what may end a turn and what must not, in a real match loaded by the constructor. A turn
 * starts under a banner; FinishTurnBanner lets the animal walk, Fire or Escape then acts on the
 * turn, and WaitForNextTurn brings up the other side. The tests read IsRoundRunning after such
 * steps, paying most attention to events that arrive too early or too late.
 */
namespace Trailshot.Game.Tests.Gameplay.StagesModule;

public sealed class TurnEndingTests : IDisposable
{
    private readonly FullMatchFixture _match = new();
    public TurnEndingTests()
    {
        _match.LoadMatch(_match.Tours.GetFirstTour()!);
    }

    public void Dispose() => _match.Dispose();

    [Theory]
    [InlineData(true, false)] // a kill with the last bullet is a kill, no banner
    [InlineData(false, true)]
    public void The_last_bullet_ends_the_turn_with_the_banner_only_without_a_kill(bool kill, bool banner)
    {
        _match.FinishTurnBanner();
        var side = _match.Locator.PlayingPlayerStats!;
        // One bullet left makes the next shot the last, whatever the size of the magazine.
        side.currentAmmoAmount = 1;

        _match.Fire(kill);

        Assert.False(_match.Stage.IsRoundRunning);
        _match.Host.Step();
        Assert.Equal(banner, _match.Locator.UiManager!.noAmmoContainer!.SceneObject.ActiveSelf);
        // A single score entry shows that the turn was closed once, with or without a kill.
        Assert.Single(side.allPlayerRoundScores);
    }

    [Fact]
    public void A_miss_with_bullets_left_lets_the_turn_go_on()
    {
        _match.FinishTurnBanner();

        _match.Fire(kill: false);

        Assert.True(_match.Stage.IsRoundRunning);
    }

    [Fact]
    public void A_bullet_result_from_an_earlier_turn_never_ends_the_turn_being_set_up()
    {
        _match.FinishTurnBanner();
        var first = _match.Stage.isHumanPlayerTurn;
        var side = _match.Locator.PlayingPlayerStats!;
        // The shot is announced by hand rather than through Fire, so that no result follows and
        // the bullet stays in flight.
        side.OnShot();
        _match.Listeners.OnShotBulletListener.Notify(new(side.ammoStats!, default));
        _match.Escape(); // the bullet is still in flight when the animal gets away
        _match.WaitForNextTurn();
        Assert.NotEqual(first, _match.Stage.isHumanPlayerTurn);
        Assert.True(_match.Stage.IsRoundRunning);

        // The new animal is marked dead so that the late hit looks just like a kill in this turn;
        // the stage must still ignore it and keep no hit data.
        _match.Stage.currentAnimalInstance!.isDead = true;
        _match.Listeners.OnBulletFinishTravelListener.Notify(FullMatchFixture.Result(hit: true));

        Assert.True(_match.Stage.IsRoundRunning);
        Assert.Null(_match.Stage.LastHitBulletData);
    }

    [Fact]
    public void An_escape_before_the_new_animal_walks_never_ends_the_turn_being_set_up()
    {
        // The same call is made twice: under the banner it has no effect, after the banner it ends
        // the turn.
        _match.Escape();

        Assert.True(_match.Stage.IsRoundRunning);

        _match.FinishTurnBanner();
        _match.Escape();

        Assert.False(_match.Stage.IsRoundRunning);
    }

    [Fact]
    public void In_a_tutorial_match_the_animal_may_reach_its_finish_without_ending_the_turn()
    {
        _match.Stage.SetAsTutorial(true);
        _match.FinishTurnBanner();

        _match.Escape();

        Assert.True(_match.Stage.IsRoundRunning);
    }

    [Fact]
    public void The_second_turn_of_a_round_has_the_same_path_a_fresh_animal_and_a_full_magazine()
    {
        _match.FinishTurnBanner();
        var firstAnimal = _match.Stage.currentAnimalInstance!;
        var round = _match.Stage.CurrentRound;
        _match.Fire(kill: true);
        _match.WaitForNextTurn();

        var second = _match.Stage;
        Assert.Equal(0, second.currentRoundIndex);
        Assert.Same(round, second.CurrentRound);
        // This is already true while the second turn is being played, not only once it is over.
        Assert.True(second.HasPlayedBothTurns);
        Assert.NotSame(firstAnimal, second.currentAnimalInstance);
        Assert.False(second.currentAnimalInstance!.isDead);
        var side = _match.Locator.PlayingPlayerStats!;
        Assert.Equal(side.ammoStats!.ammo, side.currentAmmoAmount);
    }

    [Fact]
    public void An_animal_killed_while_the_turn_banner_is_up_does_not_start_walking_when_it_ends()
    {
        var animal = _match.Stage.currentAnimalInstance!;
        _match.Fire(kill: true);
        // Taken after the kill, then compared after 30 frames of 1/60 s, half a second in which a
        // walking animal would have moved. Height is not compared.
        var where = animal.Transform.Position;

        _match.FinishTurnBanner();
        _match.Host.Step(30, 1f / 60f);

        Assert.Equal(where.X, animal.Transform.Position.X, 3);
        Assert.Equal(where.Z, animal.Transform.Position.Z, 3);
    }
}
