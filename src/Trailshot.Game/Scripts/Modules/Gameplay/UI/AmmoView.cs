/*
 * Redraws the magazine from the playing side's stats at each shot and turn start. The
 * notifications serve only as triggers: their data is ignored and the count is read afresh.
 * StageManager refills the magazine before it announces a turn, so the icons then show the new
 * side's full load.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

using Scripts.Utils.ObserverModule;

/// <summary>The playing side's magazine, one icon per cartridge left, and the ammunition's name.</summary>
public class AmmoView : Component, IObserver<OnShotBulletListenerData>, IObserver<OnRoundStartListenerData>
{
    public List<UIImage> bulletIcons = [];
    public UILabel? ammoNameText;

    private Tween? punch;

    public void Initialize()
    {
        // The first drawing comes without a punch, as nothing has changed yet.
        UpdateAmmo(false);
        var listeners = GameplaySceneManager.Instance?.Listeners;
        listeners?.OnShotBulletListener.Subscribe(this);
        listeners?.OnRoundStartListener.Subscribe(this);
    }

    public void ReceiveNotification(OnShotBulletListenerData? data) => UpdateAmmo(true);

    public void ReceiveNotification(OnRoundStartListenerData? data) => UpdateAmmo(true);

    public void UpdateAmmo(bool animate)
    {
        var side = GameplaySceneManager.Instance?.PlayingPlayerStats;
        var left = side?.currentAmmoAmount ?? 0;
        for (var i = 0; i < bulletIcons.Count; i++)
        {
            if (bulletIcons[i] != null)
            {
                // With 3 cartridges left, icons 0 to 2 are on and the rest off. Without a playing
                // side the count is 0 and the icons are hidden; cartridges beyond the number of
                // icons are not shown.
                bulletIcons[i].SceneObject.SetActive(i + 1 <= left);
            }
        }

        if (animate)
        {
            // A punch cut short would leave the view off its size; finish it before the next.
            punch?.Kill(complete: true);
            punch = Tweens.PunchScale(Transform, new Vector3(0.1f), 0.3f, 10, 1f).InRealTime();
        }

        if (ammoNameText != null)
        {
            ammoNameText!.Text = side?.ammoData?.ammoName ?? string.Empty;
        }
    }
}
