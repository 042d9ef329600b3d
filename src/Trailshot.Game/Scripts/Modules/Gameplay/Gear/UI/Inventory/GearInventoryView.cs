using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Listeners;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.Inventory;

using Scripts.Utils.ObserverModule;

/// <summary>The inventory tab: the current hunter, gun and ammunition, and the list of every gun.</summary>
public class GearInventoryView : Component, IObserver<OnChangedGearListenerData>
{
    public HunterInventoryView? hunterInventoryView;

    /// <summary>The list embedded in the tab (the gun panel can also open a full-screen one).</summary>
    public GunList? gunList;

    public GunInventoryView? gunInventoryView;
    public AmmoInventoryView? ammoInventoryView;

    public GunList? GunList => gunList;

    public void Initialize()
    {
        hunterInventoryView?.Initialize();
        gunInventoryView?.Initialize();
        ammoInventoryView?.Initialize();
        gunList?.Initialize(null);
    }

    /// <summary>The panels refresh themselves where they need to; the tab itself has nothing to redo.</summary>
    public void ReceiveNotification(OnChangedGearListenerData? data)
    {
    }

    protected override void OnEnable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Subscribe(this);

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnChangedGearListener.Unsubscribe(this);
}
