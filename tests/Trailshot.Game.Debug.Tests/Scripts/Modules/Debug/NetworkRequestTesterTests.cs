/*
 * Starts a whole game against a local fake web service, presses the register command in the debug
 * console and checks both the request sent and the user record afterwards. The fake service's
 * answer is set before the game runs, and the base URL is redirected and the event counter created
 * before the press. Frames are then stepped until an outcome is counted, and only after that are
 * the request, the record, the log and the labels read.
 */
using System.Diagnostics;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.RuntimeDebugging.InGameConsole;
using Networking;
using Scripts.Modules.Debug;
using Test;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Debug;

public sealed class NetworkRequestTesterTests
{
    /// <summary>
    /// On 200 the record takes the id and secret that the service answers; on 503 it keeps the
    /// start-up's id and "secret".
    /// </summary>
    [DebugOnlyTheory]
    [InlineData(200, FakeWebService.UserId, FakeWebService.UserSecret)]
    [InlineData(503, RealStartUp.UserId, "secret")]
    public void Register_user_in_the_console_registers_the_device_again_and_the_record_keeps_what_a_success_answers(int status, string userId, string secret)
    {
        using var service = new FakeWebService();
        if (status != 200)
        {
            service.Answer(ServiceRoute.Register, status, """{"error":"down"}""");
        }

        using var game = new StartUpHost("trailshot-register-test-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        // The base URL is static, so the command's request goes to the fake service only if this
        // is set before the press.
        NetworkRequestSenderAndReceiver.baseUrl = service.BaseUrl;
        using var events = new ServiceEvents();
        var options = (DebugConsoleOptions)DebugConsole.Instance!.Containers.Single();
        var command = ConsoleOption.Of(options).Single(option => option.Caption == NetworkRequestTester.Command);
        Assert.Equal("7. Test Tools", command.Category);

        command.Press();
        var clock = Stopwatch.StartNew();
        // The answer arrives over real time while the game advances only through Step, so the loop
        // does both; the 15 second limit keeps a missing outcome from hanging the run.
        while (events.RegistrationOutcomes == 0 && clock.Elapsed.TotalSeconds < 15)
        {
            game.Host.Step();
            Thread.Sleep(1);
        }

        var sent = Assert.Single(service.Received, request => request.Route == ServiceRoute.Register);
        Assert.Contains($"\"device_id\":\"{game.Host.Runtime.Services!.Device.UniqueIdentifier}5\"", sent.Body, StringComparison.Ordinal);
        var record = PlayerDataBaseManager.Instance!;
        Assert.Equal((userId, secret), (record.GetUserId, record.GetUserSecret));

        // The console's log shows what was written; the secret is in neither.
        game.Host.Click(DebugConsoleView.OpenCaption);
        game.Host.Step();
        Assert.NotNull(game.Host.FindButton(NetworkRequestTester.Command));
        Assert.DoesNotContain(game.Host.Logs.Entries, entry => entry.Message.Contains(FakeWebService.UserSecret, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Host.Labels, text => text.Contains(FakeWebService.UserSecret, StringComparison.Ordinal));
    }
}
