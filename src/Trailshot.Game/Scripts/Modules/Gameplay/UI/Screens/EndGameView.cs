using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>One side's panel of the end-of-match screen: icon, name, trophies counting to the new total, the winner's tag.</summary>
public class EndGameView : Component
{
    public const float TrophiesCountDuration = 0.5f;

    public UIImage? playerIcon;
    public UILabel? trophiesAmount;
    public UILabel? playerName;
    public UIRect? winnerTag;

    public void SetPlayerInfo(string playerName, int previousTrophiesAmount, int currentTrophiesAmount, bool isWinner, Sprite? icon)
    {
        if (this.playerName != null)
        {
            this.playerName.Text = playerName;
        }

        if (icon is not null && playerIcon != null)
        {
            playerIcon.Sprite = icon;
        }

        winnerTag?.SceneObject.SetActive(isWinner);

        // Game time, out-quadratic; a total never shows below zero.
        if (trophiesAmount != null)
        {
            var label = trophiesAmount;
            label.Text = ScreenText.Grouped(previousTrophiesAmount);
            Tweens.Count(previousTrophiesAmount, System.Math.Max(0, currentTrophiesAmount), TrophiesCountDuration, v => label.Text = ScreenText.Grouped(v), label)
                .WithEase(Ease.OutQuad);
        }
    }
}
