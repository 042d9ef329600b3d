using System.Globalization;
using System.Numerics;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Audio;
using Scripts.General;
using Scripts.General.Analytics;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Listeners;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.Gameplay.Gear.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>
/// The chest opening screen. Everything the chest gives is rolled and granted, and a held chest leaves
/// its slot, before anything is shown; the rest is presentation: tap to open, one reward a tap (or
/// skip), the summary, and the chest-opened event when the screen goes.
/// </summary>
public class OpenChestManager : Component
{
    public const float ChestDropY = -600f;
    public const float SummaryDelaySeconds = 1f;
    public const float TapHintScale = 1.2f;
    public const float TapHintSeconds = 0.5f;

    public float fadeDuration = 0.3f;
    public UIGroup? canvasGroup;
    public UIImage? chestImage;
    public UIImage? chestVFXImage;
    public SceneObject? tapToOpenText;
    public SceneObject? collectYourItemsText;
    public UIButton? openChestButton;
    public OpenChestItemRewardView? itemRewardView;
    public OpenChestGearRewardView? gearRewardView;
    public SceneObject? backLight;
    public DivisionPerkView? divisionPerkView;
    public OpenChestSummaryView? summaryView;
    public SceneObject? amountOfCardsLeftParent;
    public UILabel? amountOfCardsLeftText;
    public UIButton? skipButton;

    public ChestData? chestData;
    public ChestSaveData? chestSaveData;
    public ChestRewards chestRewards = new();
    public ChestVisualData? chestVisualData;
    public int itemIndex;
    public int gunIndex;
    public int ammoIndex;
    public int hunterIndex;

    private bool _hasNotifiedOpened;
    private bool _hasFinishedFreeChest;

    public int AmountOfRewards => chestRewards.ItemRewards.Count + chestRewards.GearReward.GunRewards.Count + chestRewards.GearReward.AmmoRewards.Count + chestRewards.GearReward.HunterRewards.Count;

    public int AmountOfRewardsLeft => AmountOfRewards - (itemIndex + gunIndex + ammoIndex + hunterIndex);

    public void Initialize(ChestData chestData, ChestSaveData? chestSaveData)
    {
        this.chestData = chestData;
        this.chestSaveData = chestSaveData;
        chestRewards = ChestRewardHelper.GetChestRewards(chestData);
        chestVisualData = GameManager.Instance?.AllChests?.GetChestVisualData(chestData.rarity);
        if (chestVisualData is null)
        {
            Runtime.Log.Error($"[Chests] The chest {chestData.chestID} has no pictures for its rarity {chestData.rarity}; it opens without them.");
        }

        Grant();

        SetPicture(chestImage, chestVisualData?.ClosedSprite);

        chestVFXImage?.SceneObject.SetActive(false);
        backLight?.SetActive(false);
        divisionPerkView?.Initialize();
        skipButton?.SceneObject.SetActive(false);
        summaryView?.SceneObject.SetActive(false);
        amountOfCardsLeftParent?.SetActive(false);
        itemRewardView?.SceneObject.SetActive(false);
        gearRewardView?.SceneObject.SetActive(false);
        FadeIn();
    }

    /// <summary>
    /// The screen gives way to the next chest before it has closed: it still ends as if its summary had
    /// been left, so the free-chest service hears of its chest and the quests and the league popup miss
    /// no chest.
    /// </summary>
    public void GiveWay()
    {
        FinishFreeChest();
        NotifyOpenedChest();
    }

    /// <summary>Raises the chest-opened event, once: when the screen closes, or as it gives way.</summary>
    public void NotifyOpenedChest()
    {
        if (_hasNotifiedOpened || chestData is null)
        {
            return;
        }

        _hasNotifiedOpened = true;
        GameManager.Instance?.GlobalListeners?.OnOpenedChest.Notify(new OnOpenedChestListenerData(chestData));
    }

    // Granted and saved before anything is shown, so leaving mid-way loses nothing; every reward and
    // the chest leaving its slot in one write, so a kill between them neither halves the chest nor
    // leaves it in its slot to be opened again.
    private void Grant()
    {
        using (PlayerDataBaseManager.Instance?.BeginChange())
        {
            chestRewards.GiveRewards();
            if (chestSaveData is not null && PlayerDataBaseManager.Instance is { } record)
            {
                record.ChestsSaveData.OpenChest(chestSaveData.id);
                record.SaveDataToDatabase();
            }
        }
    }

    private void FadeIn()
    {
        collectYourItemsText?.SetActive(false);
        openChestButton?.SceneObject.SetActive(false);
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            Tweens.Fade(canvasGroup, 1f, fadeDuration).WhenComplete(ShowOpenButton);
        }
        else
        {
            ShowOpenButton();
        }

        if (tapToOpenText is not null)
        {
            Tweens.Scale(tapToOpenText.Transform, TapHintScale, TapHintSeconds).WithLoops(-1, LoopType.Yoyo);
        }
    }

    private void ShowOpenButton()
    {
        if (openChestButton is null)
        {
            return;
        }

        openChestButton.SceneObject.SetActive(true);
        openChestButton.OnClick.RemoveAllListeners();
        openChestButton.OnClick.AddListener(Open);
    }

    private void Open()
    {
        GearViewContext.PlaySound(AudioData.AudioKey.Chest_Open);
        if (tapToOpenText is not null)
        {
            Tweens.Kill(tapToOpenText.Transform);
            tapToOpenText.SetActive(false);
        }

        if (openChestButton is not null)
        {
            openChestButton.OnClick.RemoveAllListeners();
            openChestButton.SceneObject.SetActive(false);
        }

        if (chestImage is not null)
        {
            SetPicture(chestImage, chestVisualData?.OpenSprite);
            Tweens.Kill(chestImage.Transform, complete: true);
            Tweens.PunchScale(chestImage.Transform, new Vector3(0.3f), 0.4f, vibrato: 10, elasticity: 1f).WithEase(Ease.InOutQuad);
        }

        if (chestVFXImage is not null)
        {
            SetPicture(chestVFXImage, chestVisualData?.OpenVfxSprite);
            chestVFXImage.SceneObject.SetActive(true);
        }

        backLight?.SetActive(true);
        AnalyticEventsManager.ChestOpened(chestData!, chestData!.unlockTimeInSeconds, chestRewards);

        collectYourItemsText?.SetActive(true);
        if (openChestButton is not null)
        {
            openChestButton.SceneObject.SetActive(true);
            openChestButton.OnClick.AddListener(RevealNext);
        }

        itemIndex = gunIndex = ammoIndex = hunterIndex = 0;
        RevealNext();
        if (skipButton is not null)
        {
            skipButton.SceneObject.SetActive(true);
            skipButton.OnClick.RemoveAllListeners();
            skipButton.OnClick.AddListener(Skip);
        }
    }

    // Reveal order: cash and gems, guns, ammunition, hunters (the grant went guns, hunters, ammunition).
    private void RevealNext()
    {
        amountOfCardsLeftParent?.SetActive(true);
        if (amountOfCardsLeftText is not null)
        {
            amountOfCardsLeftText.Text = AmountOfRewardsLeft.ToString(CultureInfo.InvariantCulture);
        }

        HideRewardViews();
        var from = chestImage?.GetComponent<UIRect>();
        var gear = chestRewards.GearReward;
        if (itemIndex < chestRewards.ItemRewards.Count)
        {
            if (Shown(itemRewardView) is { } view && from is not null)
            {
                view.Initialize(chestRewards.ItemRewards[itemIndex], from);
            }

            itemIndex++;
        }
        else if (gunIndex < gear.GunRewards.Count)
        {
            if (Shown(gearRewardView) is { } view && from is not null)
            {
                view.InitializeGun(gear.GunRewards[gunIndex], from);
            }

            gunIndex++;
        }
        else if (ammoIndex < gear.AmmoRewards.Count)
        {
            if (Shown(gearRewardView) is { } view && from is not null)
            {
                view.InitializeAmmo(gear.AmmoRewards[ammoIndex], from);
            }

            ammoIndex++;
        }
        else if (hunterIndex < gear.HunterRewards.Count)
        {
            if (Shown(gearRewardView) is { } view && from is not null)
            {
                view.InitializeHunter(gear.HunterRewards[hunterIndex], from);
            }

            hunterIndex++;
        }
        else
        {
            openChestButton?.OnClick.RemoveAllListeners();
            GoToSummary();
        }
    }

    private void Skip()
    {
        GearViewContext.PlaySound(AudioData.AudioKey.ButtonClick1);
        HideRewardViews();
        openChestButton?.OnClick.RemoveAllListeners();
        GoToSummary();
    }

    private void GoToSummary()
    {
        skipButton?.SceneObject.SetActive(false);
        amountOfCardsLeftParent?.SetActive(false);
        collectYourItemsText?.SetActive(false);
        divisionPerkView?.SceneObject.SetActive(false);
        DropOut(chestImage);
        DropOut(chestVFXImage);
        CallAfter(SummaryDelaySeconds, ShowSummary);
    }

    private void ShowSummary()
    {
        if (summaryView is null)
        {
            Close();
            return;
        }

        summaryView.SceneObject.SetActive(true);
        summaryView.Initialize(chestRewards, Close);
    }

    private void Close()
    {
        GearViewContext.PlaySound(AudioData.AudioKey.ButtonClick1);
        summaryView?.SceneObject.SetActive(false);
        FinishFreeChest();
        openChestButton?.SceneObject.SetActive(false);
        if (canvasGroup is null)
        {
            Finish();
            return;
        }

        Tweens.Fade(canvasGroup, 0f, fadeDuration).WhenComplete(Finish);
    }

    private void Finish()
    {
        NotifyOpenedChest();
        Runtime.Destroy(SceneObject);
    }

    // Once per screen: a free chest opened from the stack left it at its grant, and the service only
    // needs to hear that its screen is done.
    private void FinishFreeChest()
    {
        if (_hasFinishedFreeChest || chestData?.rarity != ChestRarity.Free)
        {
            return;
        }

        _hasFinishedFreeChest = true;
        GameManager.Instance?.FreeChestManager?.OnFinishOpenningFreeChest();
    }

    private void HideRewardViews()
    {
        itemRewardView?.SceneObject.SetActive(false);
        gearRewardView?.SceneObject.SetActive(false);
    }

    // A chest without its pictures shows nothing rather than a blank box.
    private static void SetPicture(UIImage? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.Color = sprite is null ? Color.Clear : Color.White;
    }

    private static T? Shown<T>(T? view)
        where T : Component
    {
        view?.SceneObject.SetActive(true);
        return view;
    }

    // Down to the drop line in the screen's own frame, pulling back a little first.
    private static void DropOut(UIImage? image)
    {
        if (image?.GetComponent<UIRect>() is not { } rect)
        {
            return;
        }

        Tweens.Move(rect, new Vector2(rect.AnchoredPosition.X, ChestDropY), SummaryDelaySeconds).WithEase(Ease.InBack);
    }
}
