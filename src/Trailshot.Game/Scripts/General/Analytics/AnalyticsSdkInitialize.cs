using KorvoPackage.DatabaseAndData;
using Scripts.General.Analytics.Sdk;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;

namespace Scripts.General.Analytics;

/// <summary>
/// Brings the analytics SDK up when it starts, and again for every app-tracking-consent answer (the
/// game never asks for one). As it comes up it routes the player record's currency changes and the
/// shop's ammunition grants to their analytics events; those routes stay after the start-up scene is gone.
/// </summary>
public sealed class AnalyticsSdkInitialize : Component
{
    protected override void Awake()
    {
        CurrencyAnalyticsHook.CurrencyEarned = AnalyticEventsManager.CurrencyEarned;
        CurrencyAnalyticsHook.CurrencySpent = AnalyticEventsManager.CurrencySpent;
        ItemGrantHooks.AmmoAcquired = (ammoName, amount) =>
            AnalyticEventsManager.ItemAcquired(AnalyticEventsManager.ItemType.AMMO, ammoName, AnalyticEventsManager.ItemSource.SHOP, amount);
        AnalyticsSdk.TrackingConsentChanged += OnTrackingConsent;
    }

    protected override void Start() => AnalyticsSdk.Initialize();

    protected override void OnDestroy() => AnalyticsSdk.TrackingConsentChanged -= OnTrackingConsent;

    private void OnTrackingConsent(TrackingConsentStatus status) => AnalyticsSdk.Initialize();
}
