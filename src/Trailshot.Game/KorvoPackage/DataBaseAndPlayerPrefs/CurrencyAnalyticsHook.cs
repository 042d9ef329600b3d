using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// Where the player record reports cash and gems earned and spent (the item amount as given, and
/// the reason). The analytics service fills these; until then nothing is reported.
/// </summary>
public static class CurrencyAnalyticsHook
{
    static CurrencyAnalyticsHook() => StaticState.Register(() =>
    {
        CurrencyEarned = null;
        CurrencySpent = null;
    });

    public static Action<S_ItemAmount, string>? CurrencyEarned { get; set; }

    public static Action<S_ItemAmount, string>? CurrencySpent { get; set; }
}
