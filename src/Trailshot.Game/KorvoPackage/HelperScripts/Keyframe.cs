namespace KorvoPackage.HelperScripts;

/// <summary>One point of an <see cref="AnimationCurve"/>: the curve's value at a time.</summary>
public struct Keyframe
{
    public float time;
    public float value;

    public Keyframe(float time, float value)
    {
        this.time = time;
        this.value = value;
    }
}
