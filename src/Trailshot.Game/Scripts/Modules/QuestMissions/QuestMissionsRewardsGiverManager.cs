using KorvoPackage.Core;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.DailyAndWeeklyQuests.Cards;
using Trailshot.Engine.Core;

namespace Systems.QuestMissions;

/// <summary>
/// Pays claimed quests and track thresholds. Quest experience is paid only as daily experience, and
/// each amount of it is paid again as weekly experience.
/// </summary>
public class QuestMissionsRewardsGiverManager : Component
{
    private static ItemsManager? Items => GameManager.Instance?.ItemsManager;

    private static QuestMissions_DailyAndWeeklyUIPageManager? Page =>
        ApplicationManager.IsSceneActive(ApplicationScene.MainMenu) && MainMenuSceneManager.Instance?.pageManager is QuestMissions_DailyAndWeeklyUIPageManager page && page ? page : null;

    public void GiveRewardsOfQuestMission(C_DailyAndWeeklyQuestItemData data, DailyAndWeeklyQuestCardParent? missionCardThatGaveRewards)
    {
        foreach (var entry in data.rewardsList ?? [])
        {
            switch (entry.Key)
            {
                case ItemKey.weeklyMissionsXp:
                    Runtime.Log.Error("ERROR: trying to give weekly xp, DONNOT DO THIS, to add weekly xp, you need to add daily xp and that is converted to weekly xp");
                    break;
                case ItemKey.dailyMissionsXp:
                    GiveDailyMissionsXpReward(entry, missionCardThatGaveRewards);
                    break;
                default:
                    Items?.GiveCurrency(entry);
                    break;
            }
        }
    }

    public void GiveDailyMissionsXpReward(S_ItemAmount amount, DailyAndWeeklyQuestCardParent? missionCardThatGaveRewards)
    {
        GiveXp(amount, Page?.GetDailyProgressXpCurrencyTargetPos(), missionCardThatGaveRewards);
        GiveWeeklyMissionsXpReward(new S_ItemAmount(ItemKey.weeklyMissionsXp, amount.Amount), missionCardThatGaveRewards);
    }

    public void GiveWeeklyMissionsXpReward(S_ItemAmount amount, DailyAndWeeklyQuestCardParent? missionCardThatGaveRewards) =>
        GiveXp(amount, Page?.GetWeeklyProgressXpCurrencyTargetPos(), missionCardThatGaveRewards);

    /// <summary>Pays a threshold of a track (the views offer only claimable ones) and records it as collected.</summary>
    public void GiveRewardOfDailyAndWeeklyProgressBar(S_DailyAndWeeklyProgressReward data, bool isDaily)
    {
        // The reward and its threshold marked collected in one write, so a kill cannot pay it twice or not at all.
        using (PlayerDataBaseManager.Instance?.BeginChange())
        {
            Items?.GiveCurrency(data.reward, true, null);
            if (MainMenuSceneManager.Instance is { } menu)
            {
                Items?.TravelCurrency(data.reward, true, menu.GetTopPosOfCurrency(data.reward.Key));
            }

            if (PlayerDataBaseManager.Instance is not { } record)
            {
                return;
            }

            if (isDaily)
            {
                record.CollectedADailyProgressReward(data.xpForThisReward);
            }
            else
            {
                record.CollectedAWeeklyProgressReward(data.xpForThisReward);
            }
        }
    }

    private static void GiveXp(S_ItemAmount amount, Transform? target, DailyAndWeeklyQuestCardParent? card)
    {
        // The effect works in its own space: screen pixels for interface elements.
        var start = card && card!.GetTransformOfRewardsIcon() is { } icon ? KorvoPackage.CurrencyTravelEffectManager.EffectSpace.GetPosition(icon) : default;
        Items?.GiveCurrency(amount, true, target, null, start);
    }
}
