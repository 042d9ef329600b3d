/*
 * Counts shots as they are fired, not when the bullet lands, so a miss counts too. The base class
 * joins the channel at match start and filters out the opponent's turns.
 */
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Utils.ObserverModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

using Scripts.Utils.ObserverModule;

/// <summary>Counts the human side's shots fired with any ammunition but the starter one.</summary>
public class QuestMissionBehaviour_UseSpecialAmmoInHunts : MatchChannelQuestBehaviour<OnShotBulletListenerData>
{
    public void OnUsedSpecialAmmo() => UpdateAmount(1);

    protected override ListenerBase<OnShotBulletListenerData> Channel(GameplaySceneListenerManager listeners) => listeners.OnShotBulletListener;

    /// <summary>
    /// The ammunition is read from the player's current selection, not from the notification; with
    /// no match, stats or selected bullet the shot does not count.
    /// </summary>
    protected override bool Counts(OnShotBulletListenerData data, StageManager stage) =>
        Match?.playerGameStats?.SelectedBullet is { } bullet && bullet.bulletType != BulletType.Starter;

    protected override void Count() => OnUsedSpecialAmmo();
}
