using System.Numerics;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>One burst of currency icons on their way to the same target.</summary>
public sealed class CurrencyTravelEffect
{
    public CurrencyTravelEffectType type;
    public CurrencyTravelFollowType follow;
    public CurrencyTravelTangentePoint tanType;

    /// <summary>The box icons are kept in when the burst limits their position.</summary>
    public Vector3 minPosition;

    public Vector3 maxPosition;

    /// <summary>Icons still flying.</summary>
    public List<CurrencyTravelEffectOb> effectObjects;

    private readonly CurrencyTravelEffectManager _manager;

    public CurrencyTravelEffect(CurrencyTravelEffectConfig config, CurrencyTravelEffectManager manager)
    {
        _manager = manager;
        type = config.create;
        follow = config.follow;
        tanType = config.tangente;
        minPosition = config.minPosition;
        maxPosition = config.maxPosition;
        effectObjects = manager.GetEffectObjects(config.objectIndex, config.startPosition, config.startRotation, config.effectCount, config.parent);

        // Taken once: a target that moves later is not followed.
        var targetPosition = config.GetTarget();

        // Over a copy: an icon that starts on its target leaves the list while it is being set up.
        foreach (var icon in effectObjects.ToArray())
        {
            var behaviour = icon.GetComponent<CurrencyTravelEffectBehaviour>() ?? icon.SceneObject.AddComponent<CurrencyTravelEffectBehaviour>();
            var variable = follow == CurrencyTravelFollowType.VARIABLE_CONTINUOS;
            var delay = variable ? EffectRandom.Range(config.minDelayTime, config.maxDelayTime) : config.maxDelayTime;
            var flightTime = variable ? EffectRandom.Range(config.minFollowTime, config.maxFollowTime) : config.maxFollowTime;
            behaviour.SetupEffect(this, config.limitedPosition, config.destroyObjectAfterUse, delay, targetPosition, flightTime, config.tangentePoint, config.tangenteMultiply, config.GetStartForce());
        }
    }

    /// <summary>Takes an arrived icon out of the burst and hands it back to the manager.</summary>
    public void RemoveEffectObject(CurrencyTravelEffectBehaviour behaviour)
    {
        var icon = behaviour.GetComponent<CurrencyTravelEffectOb>();
        if (icon is not null)
        {
            effectObjects.Remove(icon);
        }

        var destroy = behaviour.destroyAfterUse;
        behaviour.ResetEffect();
        if (icon is not null)
        {
            if (_manager)
            {
                _manager.EffectObjectArrived(icon, destroy);
            }
            else
            {
                // No pool to go back to.
                icon.Runtime.Destroy(icon.SceneObject);
            }
        }

        if (effectObjects.Count == 0)
        {
            _manager.RemoveEffect(this);
        }
    }
}
