/*
 * Runs the whole start-up with an empty service address and checks that a new player gets past the
 * first scene. No request may reach the fake service, the user id stays empty, and the log tells
 * of offline play once, without errors.
 */
using Networking;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.StartUp;

public sealed class OfflineStartUpTests : IDisposable
{
    private readonly FakeWebService _service = new();

    public void Dispose() => _service.Dispose();

    [Fact]
    public void Without_a_service_address_a_new_player_starts_quietly_and_stays_unregistered()
    {
        using var game = new StartUpFixture(_service);
        // Cleared after the fixture is built and before the launch, so the start-up has no address
        // from its first frame.
        NetworkRequestSenderAndReceiver.baseUrl = string.Empty;
        game.Launch();

        Assert.True(game.RunUntil(() => game.ActiveScene != "00 - Initialization"), "the start-up never ended");
        // A few more frames give late requests or warnings the chance to show up.
        game.Host.Step(5);

        Assert.Empty(_service.Received);
        Assert.Equal(string.Empty, game.Record!.GetUserId);
        Assert.Single(game.Host.Logs.Messages(LogLevel.Info), m => m.StartsWith("[Network] The game plays offline", StringComparison.Ordinal));
        Assert.Empty(game.Host.Logs.Messages(LogLevel.Error));
        Assert.DoesNotContain(game.Host.Logs.Messages(LogLevel.Warning), m => m.Contains("[Network]", StringComparison.Ordinal));
    }
}
