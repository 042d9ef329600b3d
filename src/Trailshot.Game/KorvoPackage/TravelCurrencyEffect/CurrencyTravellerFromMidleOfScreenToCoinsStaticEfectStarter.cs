using System.Numerics;
using KorvoPackage.Animations;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>
/// The game's way into the currency effect: sends icons from a point (the middle of the screen by
/// default) to a counter, which counts up once the icons are on their way. Its config is shared, so a
/// call that leaves a value out keeps the previous call's.
/// </summary>
public sealed class CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter : Component
{
    private const float CounterDelay = 1f;
    private const float CounterDuration = 0.3f;
    private const float ZeroLengthSquared = 1e-10f;

    static CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter() => StaticState.Register(() => Instance = null);

    public static CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter? Instance { get; private set; }

    public CurrencyTravelEffectConfig config = new();

    public Transform? middleOfTheScreenTransform;

    /// <param name="objectIndex">Icon template; below 0 keeps the config's.</param>
    /// <param name="effectCount">Number of icons; below 0 keeps the config's.</param>
    /// <param name="startpos">Where the burst starts; the zero vector means the middle of the screen.</param>
    public void SendFx(Transform? target, Transform? parent, UILabel? txt_counter, int initial_value, int final_value, int objectIndex = -1, int effectCount = -1, Vector3 startpos = default, Canvas? targetCanvas = null)
    {
        var manager = CurrencyTravelEffectManager.instance;
        if (!manager)
        {
            Runtime.Log.Error("ERROR: no effect manager in scene");
            return;
        }

        config.targetCanvas = targetCanvas;
        if (target is not null)
        {
            config.target = target;
        }

        if (parent is not null)
        {
            config.parent = parent;
        }

        config.startPosition = startpos.LengthSquared() < ZeroLengthSquared && middleOfTheScreenTransform is not null && middleOfTheScreenTransform.SceneObject
            ? EffectSpace.GetPosition(middleOfTheScreenTransform)
            : startpos;

        if (objectIndex >= 0)
        {
            config.objectIndex = objectIndex;
        }

        if (effectCount >= 0)
        {
            config.effectCount = effectCount;
        }

        config.create = CurrencyTravelEffectType.RANDOM_DIRECTION;

        if (txt_counter)
        {
            var counter = txt_counter!;
            StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSeconds(() => CountUp(counter, initial_value, final_value), CounterDelay));
        }

        manager!.InstantiateEffect(config);
    }

    /// <summary>One burst from the config as it stands, then one more to template 1 with the counter from 0 to 100.</summary>
    public void DEBUG_SendFx()
    {
        if (CurrencyTravelEffectManager.instance)
        {
            CurrencyTravelEffectManager.instance!.InstantiateEffect(config);
        }

        SendFx(null, null, null, 0, 100, 1);
    }

    protected override void Awake() => Instance = this;

    private void CountUp(UILabel counter, int from, int to)
    {
        if (counter)
        {
            StartRoutine(AnimationLibrary.IE_AnimateValueTextGoUpOrDownWithDuration(counter, to, from, CounterDuration, changeColor: false));
        }
    }
}
