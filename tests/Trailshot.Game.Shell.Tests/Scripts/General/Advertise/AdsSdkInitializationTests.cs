/*
 * Checks the start-up step that waits for the ads SDK and then calls back, whether the SDK
 * answers, stays silent or the step's owner is destroyed. Each test starts the step on a probe
 * component and steps the host around the time-out.
 */
using Scripts.General.Advertise;
using Scripts.General.Advertise.Sdk;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Advertise;

public sealed class AdsSdkInitializationTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();
    private readonly Component _owner;
    private int _reports;

    public AdsSdkInitializationTests() => _owner = new SceneObject("AdsStep").AddComponent<ProbeComponent>();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_step_reports_once_when_the_sdk_is_initialised()
    {
        // The step is already waiting when the SDK is initialised. Stepping on past the time-out
        // shows that it does not report a second time or log a warning after a normal answer.
        AdsSdkInitialization.Run(_owner, () => _reports++);
        _fixture.Host.StepSeconds(1f);
        RewardedAdsSdk.Initialize();
        _fixture.Host.StepSeconds(AdsSdkInitialization.TimeoutSeconds + 1f);

        Assert.True(RewardedAdsSdk.IsInitialized);
        Assert.Equal(1, _reports);
        Assert.Empty(_fixture.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void An_sdk_that_never_answers_holds_start_up_only_until_the_time_out_even_while_the_game_is_paused()
    {
        // A time scale of 0 stops game time, so the time-out passes only if it is counted in
        // unscaled time. The checks fall half a second before and half a second after the limit.
        RewardedAdsSdk.Options.AnswersInitialization = false;
        _fixture.Runtime.Time.TimeScale = 0f;

        AdsSdkInitialization.Run(_owner, () => _reports++);
        _fixture.Host.StepSeconds(AdsSdkInitialization.TimeoutSeconds - 0.5f);
        Assert.Equal(0, _reports);
        _fixture.Host.StepSeconds(1f);

        Assert.Equal(1, _reports);
        Assert.Single(_fixture.Logs.Messages(LogLevel.Warning), m => m.Contains("did not report its initialisation", StringComparison.Ordinal));
    }

    [Fact]
    public void A_step_that_is_gone_is_not_called()
    {
        AdsSdkInitialization.Run(_owner, () => _reports++);
        // The owner goes before either an answer or the time-out, so a callback into a destroyed
        // component would show up as a report.
        _fixture.Runtime.DestroyImmediate(_owner.SceneObject);
        _fixture.Host.StepSeconds(AdsSdkInitialization.TimeoutSeconds + 1f);

        Assert.Equal(0, _reports);
    }

    /// <summary>
    /// Run needs a component as its owner, and this one adds no behaviour that could affect the
    /// result.
    /// </summary>
    private sealed class ProbeComponent : Component
    {
    }
}
