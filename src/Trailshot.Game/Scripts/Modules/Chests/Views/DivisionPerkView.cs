using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>The badge of the extra chest cards the player's league division gives.</summary>
public class DivisionPerkView : Component
{
    public UILabel? perkPercentageText;

    public void Initialize()
    {
        if (perkPercentageText is null)
        {
            return;
        }

        var division = PlayerDataBaseManager.Instance?.LeaderboardSaveData.currentDivision;
        var data = division is { } tag ? GameManager.Instance?.LeaderboardInfoData?.GetDivisionData(tag) : null;
        if (data is null)
        {
            // Without its division the badge has no bonus to show; the chest itself gives none either.
            Logger.Error($"[Chests] The division {division} is not in the division table; the chest card bonus is not shown.");
            perkPercentageText.Text = string.Empty;
            return;
        }

        // Seven significant digits, as a 32-bit real is shown: 0.15 x 100 would otherwise read 15.000001.
        perkPercentageText.Text = "+" + (data.chestCardPercentage * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
    }
}
