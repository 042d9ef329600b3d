using Networking;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.WebService;

public sealed class ServiceAddressTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(ServiceType.Register, "https://hunt.example/users/")]
    [InlineData(ServiceType.GetGameRecording, "https://hunt.example/games/start")]
    [InlineData(ServiceType.EndGame, "https://hunt.example/games/end")]
    [InlineData(ServiceType.GetWeeklyLeaderboard, "https://hunt.example/leaderboard")]
    [InlineData(ServiceType.UpdateUserName, "https://hunt.example/users/u%2B1/name")]
    [InlineData(ServiceType.IncrementCashLeaderboard, "https://hunt.example/leaderboard/increment-cash")]
    [InlineData((ServiceType)99, "https://hunt.example")]
    public void Each_service_has_its_address_under_the_base(ServiceType serviceType, string address)
    {
        _fixture.StartRecord("u+1", "s");
        NetworkRequestSenderAndReceiver.baseUrl = "https://hunt.example/";

        Assert.Equal(address, NetworkRequestSenderAndReceiver.GetServiceUrl(serviceType));
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080", null, "http://127.0.0.1:8080")]
    [InlineData(null, """{"url":"https://hunt.example/api/"}""", "https://hunt.example/api")]
    [InlineData("https://hunt.example:8443/api/v2", null, "https://hunt.example:8443/api/v2")]
    [InlineData("http://127.0.0.1:8080/a@b", null, "http://127.0.0.1:8080/a@b")]
    [InlineData("https://from-environment.example", """{"url":"https://from-file.example"}""", "https://from-environment.example")]
    [InlineData("  ", """{"url":"https://from-file.example"}""", "https://from-file.example")]
    [InlineData(null, null, "")]
    public void The_environment_wins_over_the_file_and_without_either_the_game_is_offline(string? environment, string? file, string address)
    {
        if (file is not null)
        {
            File.WriteAllText(Path.Combine(_fixture.Folder, ServiceAddressSetting.FileName), file);
        }

        var resolved = ServiceAddressSetting.Resolve(_fixture.Runtime.Services!.DataFolder, name => name == ServiceAddressSetting.EnvironmentVariable ? environment : null, _fixture.Runtime.Log);

        Assert.Equal(address, resolved);
        Assert.Empty(_fixture.Logs.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("ftp://hunt.example", null)]
    [InlineData("hunt.example/api", null)]
    [InlineData(null, """{"url":42}""")]
    [InlineData(null, "not json")]
    [InlineData("https://ana:hunter2@hunt.example/api", null)]
    [InlineData(null, """{"url":"https://hunter2@hunt.example:8443"}""")]
    [InlineData("https://@hunt.example", null)]
    [InlineData("https://hunt.example/?hunter2=1", null)]
    [InlineData("https://hunt.example/api?", null)]
    [InlineData(null, """{"url":"https://hunt.example/api#hunter2"}""")]
    public void An_unusable_setting_is_reported_without_repeating_it_and_leaves_the_game_offline(string? environment, string? file)
    {
        if (file is not null)
        {
            File.WriteAllText(Path.Combine(_fixture.Folder, ServiceAddressSetting.FileName), file);
        }

        var resolved = ServiceAddressSetting.Resolve(_fixture.Runtime.Services!.DataFolder, _ => environment, _fixture.Runtime.Log);

        Assert.Equal(string.Empty, resolved);
        Assert.Single(_fixture.Logs.Messages(LogLevel.Warning));
        Assert.DoesNotContain("hunter2", _fixture.AllLogText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_client_reads_the_setting_from_the_data_folder_on_first_use()
    {
        File.WriteAllText(Path.Combine(_fixture.Folder, ServiceAddressSetting.FileName), """{"url":"https://hunt.example/"}""");
        ServiceAddressSetting.ReadEnvironment = _ => null;

        Assert.Equal("https://hunt.example", NetworkRequestSenderAndReceiver.baseUrl);
    }

    [Theory]
    [InlineData(69f, "69.0")]
    [InlineData(-2f, "-2.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(72.25f, "72.25")]
    [InlineData(1e-5f, "1.0E-05")]
    [InlineData(3e20f, "3.0E+20")]
    public void Reals_are_written_invariantly_and_always_with_a_decimal_point(float value, string text) =>
        Assert.Equal(text, RealNumberJsonConverter.Format(value));
}
