using Networking;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.WebService;

public sealed class RegistrationTests : IDisposable
{
    private const string RegisterError = "[REGISTER] [Network] Error sending Register User request: ";

    private readonly OnlineFixture _fixture = new();
    private readonly FakeWebService _service = new();
    private readonly ServiceEvents _events = new();

    public RegistrationTests() => NetworkRequestSenderAndReceiver.baseUrl = _service.BaseUrl;

    public void Dispose()
    {
        _events.Dispose();
        _service.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void A_registration_posts_the_device_without_identity_and_announces_the_identity_it_gets()
    {
        Register();

        var request = Assert.Single(_service.Received);
        Assert.Equal(("POST", "/users/", "application/json"), (request.Method, request.RawTarget, request.ContentType.Split(';')[0]));
        Assert.Equal("""{"name":"Guest_1234","device_id":"dev-1","version":"0.1.0","platform":"Custom","country_code":"PT","level":1,"trophies":7,"dev":"false"}""", request.Body);
        Assert.Null(request.Header("user_id"));
        Assert.Null(request.Header("user-secret"));
        var identity = Assert.Single(_events.Registered);
        Assert.Equal((FakeWebService.UserId, FakeWebService.UserSecret), (identity.userId, identity.userSecret));
        Assert.Equal(0, _events.FailedRegistrations);
        Assert.True(_fixture.Logs.Contains(LogLevel.Info, "DEVICEID: dev-1\nPLATFORM: Custom\nVERSION: 0.1.0"));
    }

    [Theory]
    [InlineData(201, """{"user_id":"u-1","user_secret":"s-1"}""", "Created")]
    [InlineData(200, "", "OK")]
    [InlineData(200, "null", "OK")]
    [InlineData(200, ServiceReply.Garbage, "OK")]
    [InlineData(200, """{"user_id":"u-1"}""", "OK")]
    [InlineData(200, """{"user_id":"","user_secret":"s-1"}""", "OK")]
    [InlineData(404, """{"error":"gone"}""", "NotFound")]
    [InlineData(500, """{"error":"down"}""", "InternalServerError")]
    public void Every_reply_but_a_usable_identity_fails_the_registration_once(int status, string body, string statusName)
    {
        _service.Answer(ServiceRoute.Register, status, body);

        Register();

        Assert.Empty(_events.Registered);
        Assert.Equal(1, _events.FailedRegistrations);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, RegisterError + statusName));
    }

    [Fact]
    public void A_service_answering_after_3_seconds_fails_the_registration_with_no_reply_at_3_seconds()
    {
        var timers = new ManualTimers();
        _fixture.Runtime.Services!.Timers = timers;
        _service.Answer(ServiceRoute.Register, new ServiceReply(200, """{"user_id":"u-1","user_secret":"s-1"}""", TimeSpan.FromMinutes(5)));
        NetworkRequestSenderAndReceiver.RegisterUser("Guest_1234", "dev-1", "Custom", "0.1.0", "PT", 1, 7, "Begginner", "false");
        _fixture.StepUntil(() => _service.Received.Count == 1);
        Assert.Equal(1, timers.Waiting);

        timers.Advance(TimeSpan.FromMilliseconds(2999));
        _fixture.StepFor(0.05);
        Assert.Equal(0, _events.RegistrationOutcomes);

        timers.Advance(TimeSpan.FromMilliseconds(1));
        _fixture.StepUntil(() => _events.RegistrationOutcomes > 0);

        Assert.Equal((0, 1), (_events.Registered.Count, _events.FailedRegistrations));
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, RegisterError + "0"));
    }

    [Fact]
    public void A_failing_registered_handler_neither_fails_the_registration_nor_keeps_other_handlers_from_hearing()
    {
        NetworkRequestSenderAndReceiver.OnRegistered += Throw;
        using var later = new ServiceEvents();

        Register();

        Assert.Single(_events.Registered);
        Assert.Single(later.Registered);
        Assert.Equal(0, _events.FailedRegistrations);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "A handler of OnRegistered failed"));
        Assert.DoesNotContain(FakeWebService.UserSecret, _fixture.AllLogText, StringComparison.Ordinal);

        static void Throw(NetworkRequestSenderAndReceiver.RegisterData data) => throw new InvalidOperationException("The start-up step broke.");
    }

    [Fact]
    public void The_secret_is_never_logged_even_when_the_service_echoes_it_in_an_error()
    {
        _service.Answer(ServiceRoute.Register, 500, $$"""{"error":"duplicate","user_secret":"{{FakeWebService.UserSecret}}"}""");

        Register();

        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "Server message: "));
        Assert.DoesNotContain(FakeWebService.UserSecret, _fixture.AllLogText, StringComparison.Ordinal);
        Assert.Equal(nameof(NetworkRequestSenderAndReceiver.RegisterData), new NetworkRequestSenderAndReceiver.RegisterData { userSecret = "x" }.ToString());
    }

    private void Register()
    {
        NetworkRequestSenderAndReceiver.RegisterUser("Guest_1234", "dev-1", "Custom", "0.1.0", "PT", 1, 7, "Begginner", "false");
        _fixture.StepUntil(() => _events.RegistrationOutcomes > 0);
        _fixture.StepFor(0.1);
        Assert.Equal(1, _events.RegistrationOutcomes);
    }
}
