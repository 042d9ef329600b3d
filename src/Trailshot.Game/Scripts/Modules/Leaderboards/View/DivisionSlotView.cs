using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>One row of the division ladder: badge, name, chest card bonus, the arrow up and the player's marker.</summary>
public class DivisionSlotView : Component
{
    public UILabel? divisionNameText;
    public UILabel? cardAmountPercentageText;
    public UIImage? divisionImage;

    /// <summary>A template picture; the program does not set it.</summary>
    public UIImage? avatarImage;
    public SceneObject? topArrowParent;
    public SceneObject? playerAvatarParent;
    public DivisionData? divisionData;

    public SceneObject? PlayerAvatarParent => playerAvatarParent;

    /// <summary>The bonus as a whole percentage, rounded half to even on the product ("12%" for 0.125, "14%" for 0.135).</summary>
    public static string FormatPercentage(float chestCardPercentage) =>
        MathF.Round(chestCardPercentage * 100f, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";

    public void Initialize(DivisionData division)
    {
        divisionData = division;
        SetView();
    }

    public void SetView()
    {
        if (divisionData is null)
        {
            return;
        }

        DivisionBadge.Show(divisionData, divisionImage, divisionNameText);
        if (cardAmountPercentageText is not null)
        {
            cardAmountPercentageText.Text = FormatPercentage(divisionData.chestCardPercentage);
        }

        // Nothing lies above the top division.
        topArrowParent?.SetActive(divisionData.division != DivisionTag.CHAMPION);
        playerAvatarParent?.SetActive(divisionData.division == PlayerDataBaseManager.Instance?.LeaderboardSaveData.currentDivision);
    }

    public void RemovePlayerAvatar() => playerAvatarParent?.SetActive(false);

    public void ShowPlayerAvatar() => playerAvatarParent?.SetActive(true);
}
