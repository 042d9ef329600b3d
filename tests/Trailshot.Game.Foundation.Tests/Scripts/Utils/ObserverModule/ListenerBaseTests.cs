/*
 * Pins down how a channel delivers notifications: the order, changes made while one is running,
 * membership, payloads, exceptions and destroyed components. A Fixture joins one channel and four
 * recorders to a shared journal and payload list. A recorder notes its name and the data and then
 * runs its OnReceive hook, through which a test can alter the channel in the middle of a
 * notification. Taking the journal also empties it, so each round is read on its own.
 */
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Observers;

// Inside the namespace, so this IObserver wins over System.IObserver from the implicit usings.
using Scripts.Utils.ObserverModule;

public sealed class ListenerBaseTests
{
    // Each scenario wires observers A, B and C (subscribed in that order) and is notified twice.
    private static readonly Dictionary<string, Action<Fixture>> Scenarios = new()
    {
        ["plain"] = _ => { },
        ["B subscribes twice"] = f => f.Channel.Subscribe(f.B),
        ["B leaves and comes back"] = f =>
        {
            // Subscribing again puts B at the end, which is why the expected order is ACB.
            f.Channel.Unsubscribe(f.B);
            f.Channel.Subscribe(f.B);
        },
        ["A unsubscribes B while notified"] = f => f.A.OnReceive = () => f.Channel.Unsubscribe(f.B),
        ["C unsubscribes A while notified"] = f => f.C.OnReceive = () => f.Channel.Unsubscribe(f.A),
        ["B unsubscribes itself while notified"] = f => f.B.OnReceive = () => f.Channel.Unsubscribe(f.B),
        ["A subscribes D while notified"] = f => f.A.OnReceive = () => f.Channel.Subscribe(f.D),
        ["unsubscribing a stranger"] = f => f.Channel.Unsubscribe(f.D),
        ["B notifies another channel"] = f =>
        {
            // D writes to the same journal, so the nested delivery shows up inside B's turn,
            // before C: ABDC.
            var inner = new TestChannel();
            inner.Subscribe(f.D);
            f.B.OnReceive = () => inner.Notify(null);
        },
    };

    /// <summary>
    /// A round goes to the members it started with. When A unsubscribes B, B still hears the first
    /// round and is missing from the second. When A subscribes D, the first round is ABC and the
    /// second ABCD; A's hook subscribes D again in that second round, which adds no duplicate.
    /// </summary>
    [Theory]
    [InlineData("plain", "ABC", "ABC")]
    [InlineData("B subscribes twice", "ABC", "ABC")]
    [InlineData("B leaves and comes back", "ACB", "ACB")]
    [InlineData("A unsubscribes B while notified", "ABC", "AC")]
    [InlineData("C unsubscribes A while notified", "ABC", "BC")]
    [InlineData("B unsubscribes itself while notified", "ABC", "AC")]
    [InlineData("A subscribes D while notified", "ABC", "ABCD")]
    [InlineData("unsubscribing a stranger", "ABC", "ABC")]
    [InlineData("B notifies another channel", "ABDC", "ABDC")]
    public void Observers_hear_in_subscription_order_and_changes_count_from_the_next_notification(string scenario, string first, string second)
    {
        var f = new Fixture();
        f.Channel.Subscribe(f.A);
        f.Channel.Subscribe(f.B);
        f.Channel.Subscribe(f.C);
        // Runs after A, B and C have subscribed. Hooks set here stay in place and fire in both
        // rounds.
        Scenarios[scenario](f);

        f.Channel.Notify(null);
        var heardFirst = f.TakeJournal();
        f.Channel.Notify(null);

        Assert.Equal((first, second), (heardFirst, f.TakeJournal()));
    }

    [Fact]
    public void A_notification_without_observers_is_lost_not_kept_for_a_later_observer()
    {
        var f = new Fixture();
        // Nobody is subscribed yet, so this payload must not turn up when A joins; only the second
        // one may.
        f.Channel.Notify(new TestData(1));

        f.Channel.Subscribe(f.A);
        var later = new TestData(2);
        f.Channel.Notify(later);

        Assert.Equal([later], f.Payloads);
        Assert.Equal("A", f.TakeJournal());
    }

    [Fact]
    public void One_unsubscribe_removes_an_observer_subscribed_twice()
    {
        var f = new Fixture();
        f.Channel.Subscribe(f.A);
        // The repeated subscription adds nothing, so a single unsubscribe leaves the channel
        // empty.
        f.Channel.Subscribe(f.A);
        f.Channel.Unsubscribe(f.A);

        f.Channel.Notify(null);

        Assert.Equal(string.Empty, f.TakeJournal());
    }

    [Fact]
    public void Membership_is_by_identity_not_equality()
    {
        var f = new Fixture();
        // Equal to A by name and writing to the same journal. If the channel compared by equality,
        // subscribing the twin would be ignored and unsubscribing it would remove A, leaving the
        // journal empty instead of "A".
        var twin = new Recorder("A", f.Journal);
        f.Channel.Subscribe(f.A);
        f.Channel.Subscribe(twin);
        f.Channel.Unsubscribe(twin);

        f.Channel.Notify(null);

        Assert.Equal("A", f.TakeJournal());
        // Confirms the premise: without this equality the test would prove nothing about identity.
        Assert.Equal(f.A, twin);
    }

    [Fact]
    public void The_payload_reaches_every_observer_unchanged_and_an_absent_one_stays_absent()
    {
        var f = new Fixture();
        f.Channel.Subscribe(f.A);
        f.Channel.Subscribe(f.B);
        var payload = new TestData(7);

        f.Channel.Notify(payload);
        f.Channel.Notify(null);

        Assert.Equal([payload, payload, null, null], f.Payloads);
        // TestData is a record, so the list comparison above would also accept an equal copy; this
        // demands the very same instance.
        Assert.Same(payload, f.Payloads[0]);
    }

    [Fact]
    public void An_observer_that_throws_ends_the_notification_and_the_error_reaches_the_publisher()
    {
        var f = new Fixture();
        f.Channel.Subscribe(f.A);
        f.Channel.Subscribe(f.B);
        f.Channel.Subscribe(f.C);
        // B notes its name before the hook throws, so the journal reads AB and C is never reached.
        f.B.OnReceive = () => throw new InvalidOperationException("observer failed");

        var error = Assert.Throws<InvalidOperationException>(() => f.Channel.Notify(null));

        Assert.Equal("observer failed", error.Message);
        Assert.Equal("AB", f.TakeJournal());
    }

    [Fact]
    public void A_component_destroyed_during_a_notification_is_not_called_and_is_dropped()
    {
        using var game = new GameHost();
        var f = new Fixture();
        var holder = new SceneObject("Listener");
        var component = holder.AddComponent<RecorderComponent>();
        component.Journal = f.Journal;
        f.Channel.Subscribe(f.A);
        f.Channel.Subscribe(component);
        f.Channel.Subscribe(f.C);
        // A is called before the component, so the component is already destroyed when its turn
        // comes. A call to it would have put an X between A and C.
        f.A.OnReceive = () => game.Host.Runtime.DestroyImmediate(holder);

        f.Channel.Notify(null);
        var first = f.TakeJournal();
        // The holder is gone by now, so the hook must not try to destroy it a second time.
        f.A.OnReceive = null;
        f.Channel.Notify(null);

        Assert.Equal(("AC", "AC"), (first, f.TakeJournal()));
        // Shows that the destroyed component was removed from the list and not just skipped.
        Assert.Equal(2, f.Channel.Count);
    }

    private sealed record TestData(int Value) : IListenerData;

    private sealed class TestChannel : ListenerBase<TestData>
    {
        public int Count => _observers.Count;
    }

    private sealed class Fixture
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so the journal and payload list
        /// already exist when the recorders receive them.
        /// </summary>
        public Fixture()
        {
            A = new Recorder("A", Journal, Payloads);
            B = new Recorder("B", Journal, Payloads);
            C = new Recorder("C", Journal, Payloads);
            D = new Recorder("D", Journal, Payloads);
        }

        public TestChannel Channel { get; } = new();

        public List<string> Journal { get; } = [];

        public List<TestData?> Payloads { get; } = [];

        public Recorder A { get; }

        public Recorder B { get; }

        public Recorder C { get; }

        public Recorder D { get; }

        public string TakeJournal()
        {
            var text = string.Concat(Journal);
            Journal.Clear();
            return text;
        }
    }

    // Equal by name, so identity and equality can be told apart.
    private sealed class Recorder(string name, List<string> journal, List<TestData?>? payloads = null) : IObserver<TestData>
    {
        public Action? OnReceive { get; set; }

        public void ReceiveNotification(TestData? data)
        {
            // Recording comes before the hook, so a recorder that throws or changes the channel
            // has still left its trace.
            journal.Add(name);
            payloads?.Add(data);
            OnReceive?.Invoke();
        }

        public override bool Equals(object? obj) => obj is Recorder other && other.Name == Name;

        /// <summary>
        /// Built from the name, as Equals is, so that equal recorders have equal hash codes.
        /// </summary>
        public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);

        private string Name => name;
    }

    private sealed class RecorderComponent : Component, IObserver<TestData>
    {
        /// <summary>
        /// The test replaces this list with the fixture's journal, so the component's calls land in
        /// order among those of the recorders.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        public void ReceiveNotification(TestData? data) => Journal.Add("X");
    }
}
