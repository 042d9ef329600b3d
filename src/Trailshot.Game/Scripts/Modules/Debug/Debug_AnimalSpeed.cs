/*
 * Divides the distance a transform moved since the last measured frame by the real time of the
 * current one, so 0.1 units in 0.02 seconds is logged as 5.00.
 */
using System.Globalization;
using System.Numerics;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Debug;

/// <summary>Logs, every frame, how fast its target really moves, in units per second of real time.</summary>
public sealed class Debug_AnimalSpeed : Component
{
    public Transform? target;
    public Vector3 lastPosition;
    public float speed;

    protected override void Start()
    {
        // A target assigned before Start is kept; otherwise the component measures its own object.
        target ??= Transform;
        lastPosition = target.Position;
    }

    protected override void Update()
    {
        // A frame without elapsed time would divide by zero. The last position is kept, so
        // movement in that frame counts towards the next measurement.
        if (target is null || Runtime.Time.RealDelta <= 0f)
        {
            return;
        }

        var position = target.Position;
        speed = Vector3.Distance(position, lastPosition) / Runtime.Time.RealDelta;
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "[Debug_AnimalSpeed] Velocidade real: {0:F2} unidades/segundo", speed));
        lastPosition = position;
    }
}
