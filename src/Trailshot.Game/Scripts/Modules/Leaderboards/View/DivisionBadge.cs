using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>A division's badge and name on the league screens.</summary>
public static class DivisionBadge
{
    /// <summary>The badge and name of the division the player holds now.</summary>
    public static void ShowCurrent(UIImage? image, UILabel? name) =>
        Show(PlayerDataBaseManager.Instance is { } record ? GameManager.Instance?.LeaderboardInfoData?.GetDivisionData(record.LeaderboardSaveData.currentDivision) : null, image, name);

    public static void Show(DivisionData? data, UIImage? image, UILabel? name)
    {
        if (image is not null)
        {
            image.Sprite = data?.divisionSprite;
        }

        if (name is not null)
        {
            name.Text = data?.divisionName ?? string.Empty;
        }
    }
}
