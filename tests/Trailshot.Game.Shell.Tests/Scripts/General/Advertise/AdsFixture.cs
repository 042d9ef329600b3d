/*
 * Brings up the game manager and the rewarded ads SDK, then puts an advertise manager and service
 * on one scene object, so that tests can request ads and count the outcome. Options are set before
 * the SDK is initialised, and the constructor returns only after stepping until it reports ready.
 * Tests may change the options afterwards to make loads slow or fail.
 */
using Scripts.General.Advertise;
using Scripts.General.Advertise.Sdk;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Advertise;

/// <summary>An initialised ads SDK with quick loads, an advertise manager and service, and a monthly card in the given state.</summary>
public sealed class AdsFixture : IDisposable
{
    public AdsFixture(bool monthlyCardActive = false)
    {
        MonthlyCard = new CountingMonthlyCardManager(monthlyCardActive);
        Online.StartGameManager(monthlyCard: MonthlyCard);
        // Start-up and loads take no time, so tests wait only where they ask to; the three-second
        // countdown is what a test must step through before an ad pays.
        RewardedAdsSdk.Options = new RewardedAdsSdkOptions { InitializationSeconds = 0f, LoadSeconds = 0f, CountdownSeconds = 3 };
        RewardedAdsSdk.Initialize();
        Online.StepUntil(() => RewardedAdsSdk.IsInitialized);

        var holder = new SceneObject("Advertise");
        Manager = holder.AddComponent<AdvertiseManager>();
        Service = holder.AddComponent<AdvertiseService>();
        Service.advertiseManager = Manager;
        // Failures are stamped with game time rather than just counted, so that tests can measure
        // the waits between retries.
        RewardedAdsSdk.LoadFailed += (unit, _) => LoadFailures.Add(Runtime.Time.GameTime);
        RewardedAdsSdk.Loaded += _ => Loads++;
    }

    public OnlineFixture Online { get; } = new();

    public Runtime Runtime => Online.Runtime;

    public CountingMonthlyCardManager MonthlyCard { get; }

    public AdvertiseManager Manager { get; }

    public AdvertiseService Service { get; }

    /// <summary>The game time of every failed load.</summary>
    public List<double> LoadFailures { get; } = [];

    public int Loads { get; private set; }

    public int Successes { get; private set; }

    public int Failures { get; private set; }

    public void Show(string placement) => Service.ShowRewardedAd(placement, () => Successes++, () => Failures++);

    /// <summary>
    /// The count is taken before the request, so an ad loaded earlier cannot end the wait. Only
    /// successful loads raise it, so the SDK must be set to fill loads.
    /// </summary>
    public void LoadAd()
    {
        var loads = Loads;
        Manager.InitializeRewardedAds();
        Online.StepUntil(() => Loads > loads);
    }

    public void Dispose() => Online.Dispose();
}
