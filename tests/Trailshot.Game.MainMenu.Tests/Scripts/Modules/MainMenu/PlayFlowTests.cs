/*
 * Follows a press of Play from the tour card through matchmaking to the gameplay scene, with the
 * cash checked along the way. The tests press the button, let the matchmaking screen run for a
 * chosen time, and read the cash from the player record and the screen from the
 * MatchmakingSpawner. Timing decides the case: a cancel counts only before the opponent is found,
 * and the fees move into the pot after that. Answers from the fake web service set what recording,
 * if any, the match receives.
 */
using System.Numerics;
using HumanizedMultiplayer;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Matchmaking;
using Scripts.Modules.Tours.UI;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.MainMenu;

public sealed class PlayFlowTests
{
    private const string Gameplay = "02 - Gameplay";

    [Fact]
    public void Play_takes_the_fee_once_and_a_cancel_before_the_opponent_is_found_gives_it_back_once()
    {
        using var visit = new MainMenuVisit();
        var host = visit.Game.Host;

        host.Click("PlayButton");
        // The first tour costs 50, so 200 becomes 150 in the same click, before any further frame
        // is stepped.
        Assert.Equal(150, Cash(visit));
        Assert.Equal("Tour 1", GameManager.Instance!.GameInfoManager!.GameInfo!.tour.tourName);

        // Once the screen's entry animation has brought the cancel button up.
        host.StepSeconds(0.7f);
        Assert.Contains("CANCEL", host.Labels);

        // The screen covers the menu; a play that still reaches a card charges nothing.
        FirstCard(visit).TryPlayTour();
        // Calls the card directly, because the covering screen would keep a click from reaching
        // it. A second charge would leave 100.
        Assert.Equal(150, Cash(visit));

        host.Click("CancelMatchmaking");
        host.Step();
        // Exactly one refund: 150 + 50 is 200 again, and a doubled one would show 250.
        Assert.Equal(200, Cash(visit));
        Assert.False(Spawner().IsShowing);
        Assert.DoesNotContain("CANCEL", host.Labels);
    }

    [Fact]
    public void After_the_opponent_is_found_there_is_no_cancel_the_fees_fill_the_pot_and_the_match_loads_with_the_recording()
    {
        // Puts one round into the recording, which otherwise has none, so the count at the end
        // proves that the service's recording was the one used.
        var rounds = FakeWebService.RecordingJson.Replace("\"roundRecords\":[]", "\"roundRecords\":[{\"updatedAimRecords\":[],\"shotsRecord\":[]}]");
        using var visit = new MainMenuVisit(answers: s => s.Answer(ServiceRoute.GameStart, ServiceReply.Ok($$"""{"game_id":"g-1","opponent_recording":{{rounds}}}""")));
        var host = visit.Game.Host;
        host.Click("PlayButton");
        var screen = Spawner().spawnedMatchmakingManager!;

        // The full-speed phase lasts at most 2.5 s; the opponent is found by then.
        host.StepSeconds(2.6f);
        Assert.False(screen.matchmaking);
        Assert.False(screen.cancelButton!.SceneObject.ActiveSelf);
        // Calls the method behind the hidden button to show that it too refuses: the cash stays at
        // 150.
        screen.CancelMatchmaking();
        Assert.Equal(150, Cash(visit));

        // The pot holds both fees, 50 + 50, and the player's own figure has run down to 0 by then.
        Assert.True(visit.Game.RunUntil(() => screen.prizeText!.Text == "100", seconds: 10), "the pot never showed both fees");
        Assert.Equal("0", screen.playerFeeText!.Text);
        Assert.True(visit.Game.RunUntil(() => visit.Game.ActiveScene == Gameplay, seconds: 15), "the match never loaded");
        // The game start must be asked for once, however many frames the wait took.
        Assert.Single(visit.Service.Received, r => r.Route == ServiceRoute.GameStart);
        Assert.Single(HM_HumanizedMultiplayerManager.currentAIGameDataToUse.recordData!.roundRecords!);

        // The screen stays up for a while after the scene has loaded, so its closing is checked
        // only after this wait.
        host.StepSeconds(1.1f);
        Assert.False(Spawner().IsShowing);
    }

    [Fact]
    public void A_fee_coin_flies_from_its_bet_down_into_the_pot()
    {
        using var visit = new MainMenuVisit();
        var host = visit.Game.Host;
        host.Click("PlayButton");
        var screen = Spawner().spawnedMatchmakingManager!;
        // Once the screen's entrance has settled, before the opponent is found and the real fees fly.
        host.StepSeconds(1.2f);
        var bet = screen.playerFeeCoinImages[0];
        var pot = screen.prizeCoinImage!;

        screen.SpawnCoinToPrize(bet, pot, 0.5f);
        // The new coin is the last child at this moment; taken any later, another child could have
        // that place.
        var coin = screen.backgroundCanvasGroup!.Transform.Children[^1].SceneObject.GetComponent<UIRect>()!;
        var path = new List<Vector2>();
        // Sixty frames are 1 s, twice the flight of 0.5 s, so the loop ends even if the coin is
        // never destroyed.
        for (var frame = 0; frame < 60 && !coin.IsDestroyed; frame++)
        {
            // Recorded before the step, since the coin may be gone after it; the last entry is its
            // last living position.
            path.Add(coin.CanvasRect.Center);
            host.Step();
        }

        // The pot sits below the bets: the coin ends on it, never rising above where it started.
        Assert.True(Vector2.Distance(path[^1], pot.CanvasRect.Center) < 20f, $"the coin ended at {path[^1]}, the pot is at {pot.CanvasRect.Center}");
        // Larger Y is higher here, and up to 100 above the bet's centre is let through.
        Assert.All(path, p => Assert.True(p.Y <= bet.CanvasRect.Center.Y + 100f, $"the coin rose to {p}"));
    }

    [Fact]
    public void Without_an_answer_from_the_service_the_match_still_loads()
    {
        // A 500 answer gives no recording, yet the match must load and the flag that marks a
        // running request must be cleared.
        using var visit = new MainMenuVisit(answers: s => s.Answer(ServiceRoute.GameStart, 500, "down"));
        visit.Game.Host.Click("PlayButton");

        Assert.True(visit.Game.RunUntil(() => visit.Game.ActiveScene == Gameplay, seconds: 20), "the match never loaded");
        Assert.False(HM_HumanizedMultiplayerManager.GettingDataFromServer);
    }

    [Fact]
    public void A_free_tour_hides_the_bets_shows_the_prize_in_the_pot_and_still_goes_through_the_purchase()
    {
        // The fee is changed in the callback because the card writes its fee text during start-up.
        using var visit = new MainMenuVisit(_ => GameManager.Instance!.AllTours!.allTours[0].fee = 0);
        Assert.Equal("Free", FirstCard(visit).feeText!.Text);

        visit.Game.Host.Click("PlayButton");
        var screen = Spawner().spawnedMatchmakingManager!;

        Assert.Equal(200, Cash(visit));
        Assert.False(screen.playerMoneyBettedParent!.SceneObject.ActiveSelf);
        Assert.False(screen.opponentMoneyBettedParent!.SceneObject.ActiveSelf);
        // Two fees of 0 would add up to 0, so the 100 comes from the tour's prize.
        Assert.Equal("100", screen.prizeText!.Text);
        Assert.True(visit.Game.RunUntil(() => visit.Game.ActiveScene == Gameplay, seconds: 15), "the match never loaded");
    }

    [Fact]
    public void Short_of_cash_the_fee_is_not_taken_no_matchmaking_opens_and_not_enough_cash_shows()
    {
        using var visit = new MainMenuVisit();
        // Leaves 20 of the 200 cash, short of the fee of 50.
        visit.Game.Record!.RemoveItem(new(ItemKey.CASH, 180), "test");

        visit.Game.Host.Click("PlayButton");

        Assert.Equal(20, Cash(visit));
        Assert.False(Spawner().IsShowing);
        // The popup's title is looked for after a frame, while the cash and the closed matchmaking
        // are checked at once.
        visit.Game.Host.Step();
        Assert.Contains(Scripts.Modules.Purchase.PurchasePopUpManager.NotEnoughCashTitle, visit.Game.Host.Labels);
    }

    private static int Cash(MainMenuVisit visit) => visit.Game.Record!.GetItemAmount(ItemKey.CASH);

    private static TourView FirstCard(MainMenuVisit visit) => visit.Menu.SelectTourView!.allTours[0];

    private static MatchmakingSpawner Spawner() => GameManager.Instance!.MatchmakingSpawner!;
}
