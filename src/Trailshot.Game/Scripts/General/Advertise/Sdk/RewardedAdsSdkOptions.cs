namespace Scripts.General.Advertise.Sdk;

/// <summary>How the desktop ads SDK behaves: its delays, and whether it answers and fills at all (for offline play-testing and tests).</summary>
public sealed class RewardedAdsSdkOptions
{
    /// <summary>Real seconds before the SDK reports itself initialised.</summary>
    public float InitializationSeconds { get; set; } = 0.2f;

    /// <summary>False: the SDK never reports its initialisation, as a network SDK that cannot reach its servers.</summary>
    public bool AnswersInitialization { get; set; } = true;

    /// <summary>Real seconds a load takes before it reports.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>False: every load reports that no advertisement is available.</summary>
    public bool FillsLoads { get; set; } = true;

    /// <summary>Whole real seconds the placeholder advertisement runs before it rewards.</summary>
    public int CountdownSeconds { get; set; } = 5;
}
