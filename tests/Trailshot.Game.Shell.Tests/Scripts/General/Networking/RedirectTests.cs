using Networking;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.WebService;

// The identity and the recorded games are for the game's own service: a reply that sends a request to
// another origin fails it, and nothing reaches the other server.
public sealed class RedirectTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();
    private readonly FakeWebService _service = new();
    private readonly FakeWebService _elsewhere = new();
    private readonly ServiceEvents _events = new();

    public RedirectTests() => NetworkRequestSenderAndReceiver.baseUrl = _service.BaseUrl;

    public void Dispose()
    {
        _events.Dispose();
        _elsewhere.Dispose();
        _service.Dispose();
        _fixture.Dispose();
    }

    [Theory]
    [InlineData(307)]
    [InlineData(308)]
    [InlineData(302)]
    public void A_registration_redirected_to_another_port_fails_and_the_other_server_hears_nothing(int status)
    {
        _service.Answer(ServiceRoute.Register, ServiceReply.Redirect(status, _elsewhere.BaseUrl + "/users/"));

        NetworkRequestSenderAndReceiver.RegisterUser("Guest_1234", "dev-1", "Custom", "0.1.0", "PT", 1, 0, "Begginner", "false");
        _fixture.StepUntil(() => _events.RegistrationOutcomes > 0);
        _fixture.StepFor(0.2);

        Assert.Equal((0, 1), (_events.Registered.Count, _events.FailedRegistrations));
        Assert.Empty(_elsewhere.Received);
        Assert.True(_fixture.Logs.Contains(LogLevel.Warning, "to another origin, " + _elsewhere.BaseUrl));
    }

    [Theory]
    [InlineData(307)]
    [InlineData(308)]
    [InlineData(302)]
    public void A_match_start_redirected_to_another_port_keeps_the_identity_from_it(int status)
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        _service.Answer(ServiceRoute.GameStart, ServiceReply.Redirect(status, _elsewhere.BaseUrl + "/games/start"));

        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData("Tour 1", "Combo A", "3", "0.1.0", 50f);
        _fixture.StepUntil(() => _events.GameStartOutcomes > 0);
        _fixture.StepFor(0.2);

        Assert.Equal(1, _events.FailedGameStarts);
        Assert.Empty(_elsewhere.Received);
        Assert.Single(_service.Received);
        Assert.DoesNotContain(FakeWebService.UserSecret, _fixture.AllLogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_match_start_redirected_within_the_service_arrives_with_its_identity()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        _service.Answer(ServiceRoute.GameStart, ServiceReply.Redirect(307, "/games/start/"));
        _service.Answer(ServiceRoute.Unknown, FakeWebService.DefaultReply(ServiceRoute.GameStart));

        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData("Tour 1", "Combo A", "3", "0.1.0", 50f);
        _fixture.StepUntil(() => _events.GameStartOutcomes > 0);

        Assert.Equal(FakeWebService.GameId, Assert.Single(_events.GameStarts).game_id);
        var followed = _service.Received[1];
        Assert.Equal(("POST", "/games/start/"), (followed.Method, followed.RawTarget));
        Assert.Equal(FakeWebService.UserSecret, followed.Header("user-secret"));
        Assert.Equal(_service.Received[0].Body, followed.Body);
    }
}
