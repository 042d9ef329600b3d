using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>Everything one burst of currency icons needs; set on each starter and shared by its bursts.</summary>
public sealed class CurrencyTravelEffectConfig
{
    public Transform? target;

    /// <summary>Parent of the icons (a UI element for screen-space icons); none means the manager.</summary>
    public Transform? parent;

    /// <summary>The target's canvas. Our canvases always draw as overlays, so it never changes where the target is.</summary>
    public Canvas? targetCanvas;

    public CurrencyTravelEffectType create;
    public CurrencyTravelFollowType follow;
    public CurrencyTravelTangentePoint tangente;

    /// <summary>Which icon template, as an index into the manager's template list.</summary>
    public int objectIndex;

    public int effectCount;

    /// <summary>Seconds an icon drifts before it turns to its target.</summary>
    public float minDelayTime;

    public float maxDelayTime;

    /// <summary>Seconds of the curved flight onto the target.</summary>
    public float minFollowTime;

    public float maxFollowTime;

    /// <summary>Burst velocity range, in units per second.</summary>
    public Vector3 minStartForce;

    public Vector3 maxStartForce;

    /// <summary>Keeps icons inside the box <see cref="minPosition"/>..<see cref="maxPosition"/>.</summary>
    public bool limitedPosition;

    public Vector3 minPosition;
    public Vector3 maxPosition;

    public float tangenteMultiply;

    /// <summary>The fixed control point, before <see cref="tangenteMultiply"/>.</summary>
    public Vector3 tangentePoint;

    /// <summary>Destroys icons on arrival instead of keeping them for reuse.</summary>
    public bool destroyObjectAfterUse;

    public Vector3 startPosition;
    public Quaternion startRotation = Quaternion.Identity;

    public CurrencyTravelEffectConfig()
    {
    }

    public CurrencyTravelEffectConfig(Transform? target, Transform? parent, Canvas? targetCanvas, CurrencyTravelEffectType create, CurrencyTravelFollowType follow, CurrencyTravelTangentePoint tangente, int objectIndex, int effectCount, float minDelayTime, float maxDelayTime, float minFollowTime, float maxFollowTime, Vector3 minStartForce, Vector3 maxStartForce, bool limitedPosition, Vector3 minPosition, Vector3 maxPosition, float tangenteMultiply, Vector3 tangentePoint, bool destroyObjectAfterUse, Vector3 startPosition, Quaternion startRotation)
    {
        this.target = target;
        this.parent = parent;
        this.targetCanvas = targetCanvas;
        this.create = create;
        this.follow = follow;
        this.tangente = tangente;
        this.objectIndex = objectIndex;
        this.effectCount = effectCount;
        this.minDelayTime = minDelayTime;
        this.maxDelayTime = maxDelayTime;
        this.minFollowTime = minFollowTime;
        this.maxFollowTime = maxFollowTime;
        this.minStartForce = minStartForce;
        this.maxStartForce = maxStartForce;
        this.limitedPosition = limitedPosition;
        this.minPosition = minPosition;
        this.maxPosition = maxPosition;
        this.tangenteMultiply = tangenteMultiply;
        this.tangentePoint = tangentePoint;
        this.destroyObjectAfterUse = destroyObjectAfterUse;
        this.startPosition = startPosition;
        this.startRotation = startRotation;
    }

    /// <summary>An icon's burst velocity under the burst rule.</summary>
    public Vector3 GetStartForce() => create switch
    {
        CurrencyTravelEffectType.RANDOM_DIRECTION => EffectRandom.Range(minStartForce, maxStartForce),
        CurrencyTravelEffectType.FIXED_DIRECTION => maxStartForce,
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Where the icons fly to, in the space of their parent: a UI target seen from world-space icons is
    /// put into the world through the main camera, a world target seen from UI icons is put onto the
    /// screen, and otherwise the target's own position is used.
    /// </summary>
    public Vector3 GetTarget()
    {
        if (target is null || !target.SceneObject)
        {
            return Vector3.Zero;
        }

        var targetIsInterface = EffectSpace.IsInterfaceElement(target);
        var parentIsInterface = EffectSpace.IsInterfaceElement(parent);
        if (targetIsInterface && !parentIsInterface)
        {
            var camera = MainCamera();
            return camera is null ? EffectSpace.GetPosition(target) : camera.ScreenToWorldPoint(EffectSpace.GetPosition(target));
        }

        if (!targetIsInterface && parentIsInterface)
        {
            var camera = MainCamera();
            if (camera is null)
            {
                return target.Position;
            }

            var viewport = camera.WorldToViewportPoint(target.Position);
            var screen = target.SceneObject.Runtime.Renderer.ScreenSize;
            return new Vector3(viewport.X * screen.X, viewport.Y * screen.Y, 0f);
        }

        return EffectSpace.GetPosition(target);
    }

    private Camera? MainCamera()
    {
        var camera = target!.SceneObject.Runtime.Feature<SpatialWorld>().MainCamera;
        if (camera is null)
        {
            // Without a camera the two spaces cannot be matched; the icons head for the raw position.
            Logger.Warning("[CurrencyTravelEffect] No main camera to place the effect's target; using its position as it is.");
        }

        return camera;
    }
}
