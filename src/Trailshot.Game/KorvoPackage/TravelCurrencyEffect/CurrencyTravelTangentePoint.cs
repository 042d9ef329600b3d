namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>How the control point of an icon's flight curve is chosen.</summary>
public enum CurrencyTravelTangentePoint
{
    /// <summary>Computed when the flight starts.</summary>
    DYNAMIC = 0,

    /// <summary>The configured point.</summary>
    FIXED = 1,
}
