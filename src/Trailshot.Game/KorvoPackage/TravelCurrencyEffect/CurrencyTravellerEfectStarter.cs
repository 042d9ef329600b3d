using Trailshot.Engine.Core;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>Sends a burst from a point to a target, with no counter.</summary>
public sealed class CurrencyTravellerEfectStarter : Component
{
    public Transform? startPosition;

    public CurrencyTravelEffectConfig config = new();

    /// <param name="target">Where the icons go; none keeps the config's target.</param>
    /// <param name="startpos">Where the burst starts; none means <see cref="startPosition"/>.</param>
    public void SendFx(Transform? target = null, Transform? startpos = null)
    {
        var manager = CurrencyTravelEffectManager.instance;
        if (!manager)
        {
            Runtime.Log.Error("ERROR: no effect manager in scene");
            return;
        }

        if (target is not null)
        {
            config.target = target;
        }

        var from = startpos ?? startPosition;
        if (from is not null && from.SceneObject)
        {
            config.startPosition = EffectSpace.GetPosition(from);
        }

        manager!.InstantiateEffect(config);
    }

    public void DEBUG_SendFx() => SendFx(null, startPosition);
}
