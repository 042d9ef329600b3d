using System.Diagnostics;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;
using Test;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Debug;

public sealed class NetworkRequestTesterTests
{
    [Fact]
    public void A_test_registration_goes_out_under_another_device_id_and_leaves_the_players_identity_alone()
    {
        using var service = new FakeWebService();
        using var game = new StartUpHost("trailshot-register-test-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        NetworkRequestSenderAndReceiver.baseUrl = service.BaseUrl;
        var record = PlayerDataBaseManager.Instance!;
        var secret = record.GetUserSecret;
        var tester = game.Host.Runtime.FindObjectOfType<NetworkRequestTester>(includeInactive: true)!;

        tester.RegisterUser();
        var clock = Stopwatch.StartNew();
        while (tester.RegisteredUserId.Length == 0 && clock.Elapsed.TotalSeconds < 15)
        {
            game.Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(FakeWebService.UserId, tester.RegisteredUserId);
        var sent = Assert.Single(service.Received, request => request.Route == ServiceRoute.Register);
        Assert.Contains($"\"device_id\":\"{game.Host.Runtime.Services!.Device.UniqueIdentifier}5\"", sent.Body, StringComparison.Ordinal);
        Assert.Equal(RealStartUp.UserId, record.GetUserId);
        Assert.Equal(secret, record.GetUserSecret);
        Assert.DoesNotContain(game.Host.Logs.Entries, entry => entry.Message.Contains(FakeWebService.UserSecret, StringComparison.Ordinal));
    }
}
