/*
 * Plays the connection manager and the blocker popup against a simulated network in fixed frames.
 * Assigning _network changes what the next check reads, and the background runner executes that
 * read inline, so timed checks land on predictable frames. The blocker's confirmations are added
 * up in _confirmations, the main measure in these tests. A timed check starts after five seconds
 * of game time and is answered a frame later, which is why expectations are given as frame counts.
 * Some tests swap the source or the runner to examine the device state, threads and late answers.
 */
using Scripts.General.InternetConnection;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.InternetConnection;

public sealed class NoInternetBlockerTests : IDisposable
{
    /// <summary>
    /// 1/32 is exact in binary floating point, so 160 frames add up to exactly 5 seconds and the
    /// timer does not slip by a frame through rounding.
    /// </summary>
    private const float Frame = 1f / 32f;

    // A timed check reads the network state in the background; its answer is handed back the frame after.
    private const int CheckAndAnswer = (5 * 32) + 1;

    private readonly GameHost _game = new();
    private readonly InternetConnectionManager _connection;
    private readonly NoInternetBlockerManager _blocker;
    private InternetReachability _network = InternetReachability.ReachableViaLocalAreaNetwork;
    private int _confirmations;

    public NoInternetBlockerTests()
    {
        // Scene objects are created without naming a runtime, so this one has to be current before
        // the first is made.
        Host.Runtime.MakeCurrent();
        _connection = new SceneObject("Internet").AddComponent<InternetConnectionManager>();
        // Put in place before the first frame, since the manager makes a check of its own then.
        _connection.reachabilitySource = () => _network;
        // Runs the read on the calling thread within the same frame. Tests that need real threads
        // or a delayed answer replace this runner.
        _connection.backgroundRunner = read => read.Execute();
        _blocker = new SceneObject("Blocker").AddComponent<NoInternetBlockerManager>();
        _blocker.noInternetConnectionPrefab = NoInternetBlockerUITemplate.Create();
        // Subscribed before any handler a test adds, so this counter is called ahead of them.
        _blocker.OnConfirmInternetConnection += () => _confirmations++;
        // Uses up the manager's first-frame check, so a test starts at zero confirmations and
        // hears only the checks it causes.
        Step();
    }

    private HeadlessHost Host => _game.Host;

    private bool PopupShown => Host.Runtime.FindObjectOfType<NoInternetBlockerUI>() is not null;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Offline_at_start_the_popup_holds_the_player_until_a_check_finds_a_connection()
    {
        _network = InternetReachability.NotReachable;

        _blocker.CheckInternetConnectionAtEndOfLoad();
        Step();
        Assert.True(PopupShown);
        Assert.Contains(NoInternetBlockerUITemplate.Title, Host.Labels);
        Assert.Equal(0, _confirmations);

        // The timer does not check while blocking; only the button does.
        _network = InternetReachability.ReachableViaLocalAreaNetwork;
        // 12 seconds cover two timer periods, at 5 and 10 seconds. With the network back, a
        // running timer would have confirmed twice.
        Step(12 * 32);
        Assert.Equal(0, _confirmations);

        // Offline again, so the first click shows that a failed check leaves the popup up and
        // confirms nothing.
        _network = InternetReachability.NotReachable;
        Host.Click(NoInternetBlockerUITemplate.CheckAgainCaption);
        Assert.True(PopupShown);
        Assert.Equal(0, _confirmations);

        _network = InternetReachability.ReachableViaLocalAreaNetwork;
        Host.Click(NoInternetBlockerUITemplate.CheckAgainCaption);
        // A frame passes before the popup is looked up again, so that its removal has taken
        // effect.
        Step();

        Assert.False(PopupShown);
        Assert.False(_blocker.showingNoInternetConnectionUI);
        Assert.Equal(1, _confirmations);
    }

    [Fact]
    public void Online_the_connection_is_confirmed_at_once_and_again_every_five_seconds_of_game_time()
    {
        _blocker.CheckInternetConnectionAtEndOfLoad();
        // No frame has been stepped yet: the check at the end of loading is answered within the
        // call, unlike the timed ones.
        Assert.Equal(1, _confirmations);

        // Frame 160 only starts the timed check, so the count is still 1; its answer comes in
        // frame 161.
        Step(5 * 32);
        Assert.Equal(1, _confirmations);
        Step();
        Assert.Equal(2, _confirmations);
        // This ends at frame 321. The second check starts at frame 320, five seconds after the
        // first started and not after its answer, and is confirmed at 321.
        Step(5 * 32);
        Assert.Equal(3, _confirmations);

        // With game time stopped, 640 frames bring no check, although at normal speed they would
        // cover four periods.
        Host.Runtime.Time.TimeScale = 0f;
        Step(20 * 32);
        Assert.Equal(3, _confirmations);
        Assert.False(PopupShown);
    }

    [Fact]
    public void After_the_popup_goes_the_timer_checks_again_and_blocks_again_when_the_connection_drops()
    {
        _network = InternetReachability.NotReachable;
        _blocker.CheckInternetConnectionAtEndOfLoad();
        _network = InternetReachability.ReachableViaLocalAreaNetwork;
        // Asks directly, without the button. The network is back, so this check confirms at once
        // and lifts the block.
        _blocker.CheckInternetConnection();
        Assert.Equal(1, _confirmations);

        Step(CheckAndAnswer);
        Assert.Equal(2, _confirmations);

        _network = InternetReachability.NotReachable;
        // Frame 161 after the release has passed, so 160 more reach the answer of the second timed
        // check, which now reports no connection.
        Step(5 * 32);

        Assert.True(PopupShown);
        Assert.Equal(2, _confirmations);
        Assert.Single(Host.Runtime.FindObjectsOfType<NoInternetBlockerUI>());
    }

    [Fact]
    public void Starting_the_check_twice_keeps_one_timer()
    {
        _blocker.CheckInternetConnectionAtEndOfLoad();
        _blocker.CheckInternetConnectionAtEndOfLoad();

        Step(CheckAndAnswer);

        // Two calls confirm at once, making 2, and one timer adds 1. A second timer would make it
        // 4.
        Assert.Equal(3, _confirmations);
    }

    [Theory]
    [InlineData(InternetReachability.NotReachable, false, false)]
    [InlineData(InternetReachability.ReachableViaLocalAreaNetwork, true, false)]
    [InlineData(InternetReachability.ReachableViaCarrierDataNetwork, true, true)]
    public void Reachability_is_reported_as_connected_and_on_mobile_data(InternetReachability network, bool connected, bool onData)
    {
        // The manager's first-frame check ran in the constructor, so the list holds only the
        // report caused below.
        var heard = new List<(bool, bool)>();
        InternetConnectionManager.OnGetInternetConnectionInformation += (c, d) => heard.Add((c, d));
        _network = network;

        _connection.CheckInternetConnection();

        // Comparing whole lists also proves that one check reports exactly once.
        Assert.Equal([(connected, onData)], heard);
        Assert.Equal(connected, _connection.HasInternetConnection);
        Assert.Equal(onData, _connection.UsingData);
    }

    [Fact]
    public void Without_a_source_of_its_own_the_device_network_state_is_read()
    {
        _connection.reachabilitySource = null;
        // With neither a source nor engine services there is nothing to read, and the manager
        // reports no connection instead of throwing.
        Assert.Null(Host.Runtime.Services);
        _connection.CheckInternetConnection();
        Assert.False(_connection.HasInternetConnection);

        var data = Directory.CreateTempSubdirectory("trailshot-internet-");
        try
        {
            Host.Runtime.Services = EngineServices.Create(["--data-dir", data.FullName], _ => null, Host.Runtime.Log, assetsFolder: data.FullName);
            // The override keeps the result independent of the network of the machine running the
            // test.
            Host.Runtime.Services.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
            _connection.CheckInternetConnection();
            Assert.True(_connection.HasInternetConnection);
            Assert.False(_connection.UsingData);

            Host.Runtime.Services.Device.ReachabilityOverride = NetworkReachability.NotReachable;
            _connection.CheckInternetConnection();
            Assert.False(_connection.HasInternetConnection);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Moving_from_wifi_to_mobile_data_stays_connected_and_never_blocks()
    {
        _blocker.CheckInternetConnectionAtEndOfLoad();
        _network = InternetReachability.ReachableViaCarrierDataNetwork;

        Step(CheckAndAnswer);

        // One confirmation comes at once and one from the timer; changing the kind of connection
        // adds none and raises no popup.
        Assert.Equal(2, _confirmations);
        Assert.True(_connection.UsingData);
        Assert.False(PopupShown);
    }

    [Fact]
    public void The_timed_check_asks_the_system_off_the_main_thread_and_confirms_on_it()
    {
        // Without a runner set, the manager hands the timed read to a background thread of its
        // own, which the thread ids below confirm.
        _connection.backgroundRunner = null;
        var mainThread = Environment.CurrentManagedThreadId;
        var readOn = new List<int>();
        _connection.reachabilitySource = () =>
        {
            // The source is called from the main thread and from a background thread, so access to
            // the list is locked.
            lock (readOn)
            {
                readOn.Add(Environment.CurrentManagedThreadId);
            }

            return _network;
        };
        var confirmedOn = new List<int>();
        _blocker.OnConfirmInternetConnection += () => confirmedOn.Add(Environment.CurrentManagedThreadId);
        _blocker.CheckInternetConnectionAtEndOfLoad();

        Step(5 * 32);
        // The background read finishes in real time, which stepping alone does not wait for. Short
        // sleeps give it up to about two seconds over 400 frames, and the loop ends at the second
        // confirmation.
        for (var frames = 0; _confirmations < 2 && frames < 400; frames++)
        {
            Thread.Sleep(5);
            Step();
        }

        Assert.Equal(2, _confirmations);
        lock (readOn)
        {
            // The first read belongs to the immediate check, made on the caller's thread; the
            // second belongs to the timed one.
            Assert.Equal(mainThread, readOn[0]);
            Assert.NotEqual(mainThread, readOn[1]);
        }

        Assert.Equal([mainThread, mainThread], confirmedOn);
    }

    [Fact]
    public void An_answer_that_comes_back_after_the_blocker_is_gone_changes_nothing()
    {
        IThreadPoolWorkItem? held = null;
        // Keeps the work item instead of running it, so the test decides when the answer comes
        // back.
        _connection.backgroundRunner = read => held = read;
        _blocker.CheckInternetConnectionAtEndOfLoad();
        Step(5 * 32);
        // Shows that a timed check really is pending; otherwise the rest would pass with nothing
        // to answer.
        Assert.NotNull(held);

        // Offline would bring up the popup if the answer were still acted on, so a wrong reaction
        // would be visible.
        _network = InternetReachability.NotReachable;
        Host.Runtime.Destroy(_blocker.SceneObject);
        Step();
        // The read runs only after the blocker is gone, and the next frame is the one in which its
        // answer would be handed over.
        held!.Execute();
        Step();

        Assert.False(PopupShown);
        Assert.Equal(1, _confirmations);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_failing_listener_does_not_keep_the_answer_from_the_others()
    {
        // The throwing handler sits between the counter from the constructor and the one added
        // next, so the last count shows that the calls go on past the exception.
        _blocker.OnConfirmInternetConnection += () => throw new InvalidOperationException("step broke");
        var after = 0;
        _blocker.OnConfirmInternetConnection += () => after++;

        _blocker.CheckInternetConnection();

        Assert.Equal(1, _confirmations);
        Assert.Equal(1, after);
        Assert.Contains(Host.Logs.Messages(LogLevel.Error), m => m.Contains("step broke", StringComparison.Ordinal));
    }

    [Fact]
    public void The_connection_manager_checks_once_at_its_first_frame_and_a_second_one_removes_itself()
    {
        // Removes the constructor's manager at once, so the next one made is the first and not a
        // duplicate.
        Host.Runtime.DestroyImmediate(_connection.SceneObject);
        var heard = 0;
        InternetConnectionManager.OnGetInternetConnectionInformation += (_, _) => heard++;
        var first = new SceneObject("Internet").AddComponent<InternetConnectionManager>();
        first.reachabilitySource = () => _network;
        // Adding the component does not check by itself; the report waits for the first frame.
        Assert.Equal(0, heard);

        Step();
        var second = new SceneObject("Internet (2)").AddComponent<InternetConnectionManager>();
        // Three frames would let the second manager report too, so a count of 1 shows it was
        // removed without checking.
        Step(3);

        Assert.Equal(1, heard);
        Assert.Same(first, InternetConnectionManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    private void Step(int frames = 1) => Host.Step(frames, Frame);
}
