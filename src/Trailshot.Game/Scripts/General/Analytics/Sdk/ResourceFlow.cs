namespace Scripts.General.Analytics.Sdk;

/// <summary>Whether a resource event records currency coming in or going out.</summary>
public enum ResourceFlow
{
    Source,
    Sink,
}
