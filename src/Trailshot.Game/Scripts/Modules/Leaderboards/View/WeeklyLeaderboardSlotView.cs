/*
 * Fills one board row from its LeaderboardSlotData. Initialize stores the data and SetVisuals
 * writes it to the labels and pictures, looking up backgrounds and chests through the GameManager.
 * Pieces or lookups that are absent are skipped, so a row still shows its texts without them.
 */
using System.Globalization;
using Scripts.General;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>One board row: name, position, score, the row's background and, on positions 1 to 10, the weekly position chest.</summary>
public class WeeklyLeaderboardSlotView : Component
{
    public UILabel? playerNameText;
    public UILabel? positionText;
    public UILabel? chestPositionText;
    public UILabel? scoreText;
    public UIImage? slotBackground;

    /// <summary>A template picture; the program does not set it.</summary>
    public UIImage? playerAvatar;
    public UIImage? isPlayerBorder;
    public UIImage? chestImage;
    public SceneObject? chestParent;
    public LeaderboardSlotData? slotData;

    public void Initialize(LeaderboardSlotData row)
    {
        // Stored before drawing, because SetVisuals reads only this field and does nothing while
        // it is null.
        slotData = row;
        SetVisuals();
    }

    public void SetVisuals()
    {
        if (slotData is null)
        {
            return;
        }

        var position = slotData.position.ToString(CultureInfo.InvariantCulture);
        playerNameText.SetTextIfPresent(slotData.playerName);
        positionText.SetTextIfPresent(position);
        // Both position labels are written, as the chest lookup below decides which one is seen.
        chestPositionText.SetTextIfPresent(position);
        scoreText.SetTextIfPresent(slotData.score.ToString(CultureInfo.InvariantCulture));
        isPlayerBorder?.SceneObject.SetActive(slotData.isPlayer);

        var info = GameManager.Instance?.LeaderboardInfoData;
        if (slotBackground is not null && info is not null)
        {
            // The player's own background wins over the one for the position, so a player in first
            // place does not get the first place background.
            slotBackground.Sprite = slotData.isPlayer ? info.Player_WeeklyLeaderboardPositionBackground : info.GetBackgroundSprite(slotData.position);
        }

        // No chest for the position, or no info data at all, gives null: the plain number is shown
        // and the chest hidden.
        var chest = info?.GetWeeklyPositionChestData(slotData.position);
        positionText?.SceneObject.SetActive(chest is null);
        chestParent?.SetActive(chest is not null);
        if (chest is not null && chestImage is not null)
        {
            // The picture depends on the chest's rarity alone; if no visual data is found, the
            // sprite is set to null.
            chestImage.Sprite = GameManager.Instance?.AllChests?.GetChestVisualData(chest.rarity)?.closedSprite;
        }
    }
}
