/*
 * Writes the trophy total into a label whenever UpdateTrophyAmount is called; the component does
 * not refresh itself.
 */
using System.Globalization;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.PlayerInfo;

/// <summary>The header's trophies: the total over every tour, as plain digits.</summary>
public sealed class PlayerTrophyView : Component
{
    public UILabel? trophyAmountText;

    public void UpdateTrophyAmount()
    {
        // Without a usable GameManager or its trophies manager, the label keeps its previous text.
        var trophies = GameManager.Instance is { } locator && locator ? locator.TrophiesManager : null;
        if (trophyAmountText is null || trophies is null)
        {
            return;
        }

        trophyAmountText.Text = trophies.GetTotalTrophiesAmount().ToString(CultureInfo.InvariantCulture);
    }
}
