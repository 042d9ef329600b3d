/*
 * Shows or hides a dot by asking the gear record for new guns, once on enabling and again at each
 * gear change heard while enabled. The check in OnEnable catches up on changes missed while
 * disabled, and without a gear record the dot is hidden.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Listeners;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.Inventory;

using Scripts.Utils.ObserverModule;

/// <summary>The dot on the inventory tab button while any gun is still new.</summary>
public class InventoryBottomTabNotification : Component, IObserver<OnChangedGearListenerData>
{
    public SceneObject? notificationDot;

    public void ReceiveNotification(OnChangedGearListenerData? data) => Check();

    protected override void OnEnable()
    {
        Check();
        GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Subscribe(this);
    }

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Unsubscribe(this);

    private void Check() => notificationDot?.SetActive(GearViewContext.Gear?.HasNewGuns() == true);
}
