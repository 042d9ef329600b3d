namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>How an icon's drift delay and flight time are chosen.</summary>
public enum CurrencyTravelFollowType
{
    /// <summary>The maximum delay and flight time for every icon.</summary>
    CONTINUOUS = 0,

    /// <summary>Drawn between minimum and maximum, per icon.</summary>
    VARIABLE_CONTINUOS = 1,
}
