using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.TravelCurrencyEffect;

/// <summary>
/// An effect manager with two world-space icon templates (0 and 1) and a target far from the origin,
/// recording every arrival with its game time.
/// </summary>
public sealed class TravelEffectFixture : IDisposable
{
    private readonly GameHost _game = new();

    public TravelEffectFixture()
    {
        Manager = new SceneObject("Effects").AddComponent<CurrencyTravelEffectManager>();
        Manager.effectReferenceList = [WorldIcon("Cash"), WorldIcon("Gems")];
        Target = new SceneObject("Target").Transform;
        Target.Position = new Vector3(300, 0, 0);
        CurrencyTravelEffectManager.OnEffectObReachedDestination += index => Arrivals.Add((index, Time.GameTime));
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public GameHost Game => _game;

    public Runtime Runtime => Host.Runtime;

    public Trailshot.Engine.Timing.FrameTime Time => Runtime.Time;

    public CurrencyTravelEffectManager Manager { get; }

    public Transform Target { get; }

    public List<(int Index, double At)> Arrivals { get; } = [];

    public static Template<CurrencyTravelEffectOb> WorldIcon(string name, bool withAnimator = false) => new(name, root =>
    {
        if (withAnimator)
        {
            root.AddComponent<RecordingIconAnimator>();
        }

        return root.AddComponent<CurrencyTravelEffectOb>();
    });

    /// <summary>A still burst from the origin: no force, no drift delay, a short flight.</summary>
    public CurrencyTravelEffectConfig Config(int count, int template = 0, Transform? target = null) => new()
    {
        target = target ?? Target,
        objectIndex = template,
        effectCount = count,
        maxFollowTime = 0.1f,
        minFollowTime = 0.1f,
    };

    /// <summary>Runs a burst until every icon has arrived and returns its icons.</summary>
    public List<CurrencyTravelEffectOb> RunToArrival(CurrencyTravelEffectConfig config)
    {
        var before = Arrivals.Count;
        var burst = Start(config);
        for (var i = 0; i < 600 && Arrivals.Count - before < config.effectCount; i++)
        {
            Host.Step();
        }

        Assert.Equal(config.effectCount, Arrivals.Count - before);
        return burst;
    }

    /// <summary>Starts a burst and returns its icons as they were handed out (none when it is over at once).</summary>
    public List<CurrencyTravelEffectOb> Start(CurrencyTravelEffectConfig config)
    {
        var running = Manager.effectInScene.Count;
        Manager.InstantiateEffect(config);
        return Manager.effectInScene.Count > running ? [.. Manager.effectInScene[^1].effectObjects] : [];
    }

    public void Dispose() => _game.Dispose();
}
