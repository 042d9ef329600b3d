using System.Globalization;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;

namespace Scripts.Modules.Gameplay.Gear.UI.Ammo;

/// <summary>How the ammunition views write a stock and fill the three pip bars of a type.</summary>
public static class AmmoStock
{
    public const string Unlimited = "\u221E";
    public const string StockPrefix = "Stock    ";

    /// <summary>
    /// "Stock    x{0}" with the stock, "Stock    x0" without a record, "Stock    ∞" for Starter, whose
    /// stock is never spent; every view that writes a stock writes it this way.
    /// </summary>
    public static string CardText(AmmoData ammo, AmmoSaveData? stock) =>
        ammo.ammoType == AmmoType.Starter
            ? StockPrefix + Unlimited
            : StockPrefix + "x" + (stock?.ammoAmount ?? 0).ToString(CultureInfo.InvariantCulture);

    public static void ShowStats(AmmoData ammo, AmmoStatBar? scoreBonus, AmmoStatBar? damage, AmmoStatBar? penetration, AmmoAmountInventoryView? magazine)
    {
        var stats = ammo.bulletData.bulletStats;
        var max = GearViewContext.Catalogue?.maxStatData;
        scoreBonus?.SetStat(stats.scoreBonus, max?.maxAmmoScoreBonus ?? 0f);
        damage?.SetStat(stats.damage, max?.maxAmmoDamage ?? 0f);
        penetration?.SetStat(stats.penetration, max?.maxAmmoPenetration ?? 0f);
        magazine?.SetAmount(stats.ammo);
    }
}
