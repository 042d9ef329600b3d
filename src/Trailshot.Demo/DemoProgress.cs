/*
 * Turns real time into a repeating ramp for the UIImage: with Period 3, a RealTime of 7.5 gives
 * 1.5 / 3 = 0.5.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Trailshot.Demo;

/// <summary>Fills its image over and over, on real time.</summary>
public sealed class DemoProgress : Component
{
    private UIImage? _image;

    public float Period { get; set; } = 3f;

    protected override void Awake() => _image = GetComponent<UIImage>();

    protected override void Update()
    {
        if (_image is not null)
        {
            _image.FillAmount = (float)(Time.RealTime % Period / Period);
        }
    }
}
