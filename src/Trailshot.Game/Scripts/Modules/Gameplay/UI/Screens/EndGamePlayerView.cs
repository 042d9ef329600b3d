using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The player's panel of the end-of-match screen, with the rewards of a win below it.</summary>
public class EndGamePlayerView : EndGameView
{
    public Template<EndGameRewardView>? rewardViewPrefab;
    public UIRect? rewardParent;

    /// <summary>The reward views made, in order.</summary>
    public List<EndGameRewardView> Rewards { get; } = [];

    /// <summary>A cash row when cash was given (above 0), then a chest row when a chest was given.</summary>
    public void SetEndGameRewards(S_ItemAmount cashReward, ChestData? chestReward)
    {
        if (cashReward.Amount > 0f && Spawn() is { } cash)
        {
            cash.SetItem(cashReward.Key, cashReward.RoundedAmount, -1f);
        }

        if (chestReward is not null && Spawn() is { } chest)
        {
            chest.SetChest(chestReward, 1);
        }
    }

    /// <summary>A loss gives nothing to show.</summary>
    public void SetEndGameRewardsLoss()
    {
    }

    /// <summary>A row with the current hunter and its experience bar; nothing asks for it yet.</summary>
    public void SpawnHunterGameExpReward() => Spawn()?.SetHunter();

    private EndGameRewardView? Spawn()
    {
        if (rewardViewPrefab is null || rewardParent == null)
        {
            return null;
        }

        var view = rewardViewPrefab.Instantiate(rewardParent.Transform);
        Rewards.Add(view);
        return view;
    }
}
