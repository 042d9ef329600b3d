/*
 * Builds a scrollable set of cards from the catalogue's ammunition and returns control to its
 * opener through a callback. Initialize stores the callback, clears old cards, spawns new ones and
 * then scrolls, in that order, because the scroll looks for the selected card among those just
 * spawned. While enabled it also listens for main-menu tab changes, which destroy it without
 * calling the callback.
 */
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.MainMenu.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Ammo;

using Scripts.Utils.ObserverModule;

/// <summary>One card per ammunition type of the catalogue, scrolled to the current one.</summary>
public class AmmoList : Component, IObserver<OnChangedMainMenuTabListenerData>
{
    public Template<AmmoListCard>? ammoListCardPrefab;
    public UIButton? backButton;
    public UIScrollView? scrollRect;
    public Transform? ammoListCardParent;

    public Action? backAction;
    public List<AmmoListCard> currentListCards = [];

    public void Initialize(Action? backAction)
    {
        this.backAction = backAction;
        if (backButton != null)
        {
            backButton!.OnClick.RemoveAllListeners();
            backButton.OnClick.AddListener(GoBack);
        }

        // A new player's stock records are made here if nothing has made them yet.
        GearViewContext.Gear?.GetCurrentAmmo();
        // Deletion must come before spawning: SpawnGunList starts a fresh currentListCards, and
        // cards still held only by the old list could no longer be found to destroy.
        DeletePreviousList();
        SpawnGunList(GearViewContext.Catalogue?.allAmmoData.allAmmoData ?? []);
        ScrollToSelected();
    }

    public void SpawnGunList(List<AmmoData> ammos)
    {
        currentListCards = [];
        if (ammoListCardPrefab is null || ammoListCardParent is null)
        {
            return;
        }

        foreach (var ammo in ammos)
        {
            var card = ammoListCardPrefab.Instantiate(ammoListCardParent);
            card.Initialize(ammo);
            currentListCards.Add(card);
        }
    }

    public void DeletePreviousList()
    {
        foreach (var card in currentListCards)
        {
            if (card != null)
            {
                // Hidden first, so the old card is out of view even if its destruction does not
                // take effect at once.
                card.SceneObject.SetActive(false);
                Runtime.Destroy(card.SceneObject);
            }
        }

        currentListCards = [];
    }

    public void ScrollToSelected()
    {
        // When no card is selected, target stays null and the list is left at its present
        // position.
        var selected = currentListCards.FirstOrDefault(card => card.IsSelected());
        var target = selected != null ? selected!.GetComponent<UIRect>() : null;
        if (scrollRect == null || target == null || scrollRect!.Content is not { } content)
        {
            return;
        }

        // The list scrolls up and down only: a card beside others in its row must not pull it sideways.
        var across = content.AnchoredPosition.X;
        HelperFunctionsUtility.ScrollRect_ScrollToItem(scrollRect, target!);
        // Keeps the new vertical position and puts back only X: if the helper moves the content
        // from (0, 0) to (-40, 300), it ends at (0, 300).
        content.AnchoredPosition = content.AnchoredPosition with { X = across };
    }

    public void GoBack()
    {
        // The callback runs first, so the opener's content is back before the list goes.
        backAction?.Invoke();
        Runtime.Destroy(SceneObject);
    }

    /// <summary>Any change of the main-menu tab takes the list away.</summary>
    public void ReceiveNotification(OnChangedMainMenuTabListenerData? data) => Runtime.Destroy(SceneObject);

    protected override void OnEnable() => GameManager.Instance?.GlobalListeners?.OnChangedMainMenuTabListener.Subscribe(this);

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnChangedMainMenuTabListener.Unsubscribe(this);
}
