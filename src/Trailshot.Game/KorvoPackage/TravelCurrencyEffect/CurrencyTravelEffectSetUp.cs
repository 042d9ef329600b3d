using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>
/// The currency effect for the whole run: a canvas over every scene's screens where cash, gem and
/// experience icons fly, one icon template per currency in the order of the travel indexes.
/// </summary>
public static class CurrencyTravelEffectSetUp
{
    /// <summary>Over the screens and popups, under the loading screen.</summary>
    public const int SortingOrder = 89;

    private static readonly Color Experience = new(104, 170, 232);

    public static void Build(SceneBuildContext context)
    {
        var o = context.CreateObject("CurrencyTravelEffects");
        ScreenCanvas.Create(o, SortingOrder);
        var layer = UIBuilder.Element(o.Transform, "Icons").Stretch();
        var manager = o.AddComponent<CurrencyTravelEffectManager>();
        manager.effectReferenceList =
        [
            CurrencyEffectIconTemplate.Create("CashIcon", CurrencyIconArt.Coin()),
            CurrencyEffectIconTemplate.Create("GemIcon", CurrencyIconArt.Gem()),
            CurrencyEffectIconTemplate.Create("DailyXpIcon", GearUIArt.Disc(Experience)),
            CurrencyEffectIconTemplate.Create("WeeklyXpIcon", GearUIArt.Disc(Experience)),
        ];
        var starter = o.AddComponent<CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter>();
        starter.middleOfTheScreenTransform = UIBuilder.Element(layer.Transform, "Middle").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Transform;
        starter.config = new CurrencyTravelEffectConfig
        {
            parent = layer.Transform,
            minDelayTime = 0.05f,
            maxDelayTime = 0.25f,
            minFollowTime = 0.5f,
            maxFollowTime = 0.8f,
            minStartForce = new Vector3(-260f, -260f, 0f),
            maxStartForce = new Vector3(260f, 260f, 0f),
            destroyObjectAfterUse = false,
        };
    }
}
