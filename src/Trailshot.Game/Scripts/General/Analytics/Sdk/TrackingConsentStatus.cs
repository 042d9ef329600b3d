namespace Scripts.General.Analytics.Sdk;

/// <summary>The answers a platform's app-tracking-consent prompt can give.</summary>
public enum TrackingConsentStatus
{
    Authorized,
    Denied,
    Restricted,
    NotDetermined,
}
