/*
 * Collects a match prize while a record change is open and watches both the disk writes and the
 * requests reaching a fake web service. Nothing may be written, and the prize may not be reported,
 * until the change is disposed.
 */
using System.Text.Json;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>A match's cash prize reaches the weekly league only once the settlement holding it is on file.</summary>
public sealed class PrizeReportedAfterWriteTests
{
    [Fact]
    public void Inside_a_settlement_the_league_hears_of_the_prize_only_once_the_record_holding_it_is_written()
    {
        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        game.Launch();
        Assert.True(game.RunUntil(() => GameManager.Instance?.ItemsManager is not null && PlayerDataBaseManager.Instance is not null), "the game never started");

        var change = PlayerDataBaseManager.Instance!.BeginChange();
        var writesInside = RecordWrites.During(() =>
        {
            GameManager.Instance!.ItemsManager!.ItemsGiverHelper.CollectItem(new S_ItemAmount(ItemKey.CASH, 40f), SourceType.EndGame);

            // A marker sent straight away: once it has arrived, a prize sent before it would have too.
            NetworkRequestSenderAndReceiver.IncrementCashLeaderboard(1);
            // Waiting for the marker gives the absence of the prize a meaning: without it, the
            // check below could pass merely because requests were still on their way.
            Assert.True(game.RunUntil(() => Increments(service).Count >= 1), "the marker never arrived");
        });
        Assert.Equal([1], Increments(service));
        Assert.Equal(0, writesInside);

        // Disposing the change closes it, which must cause exactly one write; only then is the 40
        // awaited.
        Assert.Equal(1, RecordWrites.During(change.Dispose));
        Assert.True(game.RunUntil(() => Increments(service).Count >= 2), "the prize never arrived");
        Assert.Equal([1, 40], Increments(service));
    }

    /// <summary>
    /// Keeps the order in which the service lists its requests, on which the expected [1, 40]
    /// depends.
    /// </summary>
    private static List<int> Increments(FakeWebService service) =>
        [.. service.Received.Where(r => r.Route == ServiceRoute.IncrementCash).Select(r => JsonDocument.Parse(r.Body).RootElement.GetProperty("amount").GetInt32())];
}
