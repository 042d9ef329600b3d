namespace Scripts.General.Advertise.Sdk;

/// <summary>Why the ads SDK could not load or show an advertisement.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NotInitialized = 1;
    public const int NoFill = 2;
    public const int NotReady = 3;
    public const int NoScreen = 4;
}
