using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MainMenu.UI;

/// <summary>
/// The main menu's currency effect: a layer above its screens and popups where the icons fly, the
/// starter that sends them from the middle of the screen, and the icon manager, which the first visit
/// keeps for the run (a later one's gives way).
/// </summary>
public static class CurrencyEffectsTemplate
{
    /// <summary>Above the purchase popups, below the scene-change cover.</summary>
    public const int SortingOrder = 85;

    public static CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter Build(SceneObject host, SceneObject managerHost)
    {
        UIBuilder.Canvas(host, SortingOrder);
        var layer = UIBuilder.Element(host.Transform, "FxLayer").Stretched();
        var middle = UIBuilder.Element(host.Transform, "Middle");
        var manager = managerHost.AddComponent<CurrencyTravelEffectManager>();
        // In the order of the travel indexes: cash, gems, daily and weekly experience.
        manager.effectReferenceList =
        [
            CurrencyEffectIconTemplate.Create("Coin", CurrencyIconArt.Coin()),
            CurrencyEffectIconTemplate.Create("Gem", CurrencyIconArt.Gem()),
            CurrencyEffectIconTemplate.Create("DailyXp", EndGameArt.Star(GearUIStyle.Accent)),
            CurrencyEffectIconTemplate.Create("WeeklyXp", EndGameArt.Star(GearUIStyle.Good)),
        ];
        var starter = host.AddComponent<CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter>();
        starter.middleOfTheScreenTransform = middle.Transform;
        starter.config = new CurrencyTravelEffectConfig
        {
            parent = layer.Transform,
            maxDelayTime = 0.3f,
            maxFollowTime = 0.6f,
            maxStartForce = new Vector3(300, 300, 0),
            minStartForce = new Vector3(-300, -300, 0),
        };
        return starter;
    }
}
