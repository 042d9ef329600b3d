namespace KorvoPackage.HelperScripts;

/// <summary>
/// A keyed curve, mostly from a progress fraction to a blend factor, as edited in data assets.
/// Between two keys it is linear, or eased in and out when <see cref="smooth"/> is set; before the
/// first key and after the last it holds their values. The values may leave 0..1 (overshoot curves).
/// </summary>
public sealed class AnimationCurve
{
    public List<Keyframe> keys = [];
    public bool smooth;

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => this.keys = [.. keys];

    /// <summary>The value at <paramref name="time"/>. A curve without keys behaves as no curve (it returns the time).</summary>
    public float Evaluate(float time)
    {
        if (keys is null || keys.Count == 0)
        {
            return time;
        }

        // Nearest key at or before the time and nearest at or after it, whatever order the asset lists them in.
        Keyframe? before = null;
        Keyframe? after = null;
        foreach (var k in keys)
        {
            if (k.time <= time && (before is null || k.time >= before.Value.time))
            {
                before = k;
            }

            if (k.time >= time && (after is null || k.time < after.Value.time))
            {
                after = k;
            }
        }

        if (before is null)
        {
            return after!.Value.value;
        }

        if (after is null || after.Value.time <= before.Value.time)
        {
            return before.Value.value;
        }

        var a = before.Value;
        var b = after.Value;
        var u = (time - a.time) / (b.time - a.time);
        if (smooth)
        {
            u = u * u * (3f - (2f * u));
        }

        return a.value + ((b.value - a.value) * u);
    }
}
