using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>In a match, gives or takes the player's unlimited ammunition.</summary>
public class SetInfiniteAmmoStepHandler : TutorialStepHandler<SetInfiniteAmmoStep>
{
    public override void OnAfterStartStep()
    {
        if (GameplaySceneManager.Instance?.playerGameStats is { } player)
        {
            player.infiniteAmmo = Data!.HasInfiniteAmmo;
        }

        FinishStep();
    }
}
