/*
 * Adds a button to the standard card that asks the advertisement service for a rewarded
 * advertisement. Success only notifies a game-wide listener; the card does not change the quest's
 * progress itself. Its bar moves when the quest's tracker raises its update event.
 */
using Scripts.General;
using Scripts.General.Advertise;
using Scripts.General.UI;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.DailyAndWeeklyQuests.Cards;

/// <summary>The watch-advertisement quest's card: each advertisement watched to its end counts one.</summary>
public class DailyAndWeeklyQuestCard_WatchAdAction : DailyAndWeeklyQuestCard_NormalQuestWith1Reward
{
    public UIButton? unclaimedButton;
    public UILabel? unclaimedButtonText;

    public void OnClickOnUnclaimedButton() => WatchAd();

    public void WatchAd() => GameManager.Instance?.AdvertiseService?.ShowRewardedAd(AdvertiseKeys.DailyMissionKey, OnSuccessWatchAd, OnFailWatchAd);

    public void OnSuccessWatchAd() => GameManager.Instance?.GlobalListeners?.OnWatchDailyAdListener.Notify(null);

    public void OnFailWatchAd()
    {
    }

    protected override void _Start()
    {
        // The base wires the claim button; this button is separate and gets its own handler,
        // removed again in _OnDestroy.
        base._Start();
        unclaimedButton?.OnClick.AddListener(OnClickOnUnclaimedButton);
        unclaimedButtonText.SetTextIfPresent("WATCH AD");
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        unclaimedButton?.OnClick.RemoveListener(OnClickOnUnclaimedButton);
    }
}
