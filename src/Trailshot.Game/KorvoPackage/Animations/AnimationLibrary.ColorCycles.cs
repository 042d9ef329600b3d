using System.Collections;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    /// <summary>Blends every image through the colours in order, endlessly; it ends only with its host.</summary>
    public static IEnumerator IE_LerpImageBetweenColors(List<Color> colorsToLoopBetween, List<UIImage> images, float speed) =>
        CycleColors(colorsToLoopBetween, speed, color =>
        {
            foreach (var image in images)
            {
                image.Color = color;
            }
        });

    /// <summary>
    /// Blends the colour of every material through the colours in order, endlessly. The property name is
    /// kept for callers; the renderer has one colour, which is the one written.
    /// </summary>
    public static IEnumerator IE_LerpMaterialBetweenColors(List<Color> colorsToLoopBetween, List<MeshRenderer> materials, string materialShaderVariableNameToEdit, float speed) =>
        CycleColors(colorsToLoopBetween, speed, color =>
        {
            foreach (var material in materials)
            {
                material.Color = color;
            }
        });

    private static IEnumerator CycleColors(List<Color> colors, float speed, Action<Color> write)
    {
        var i = 0;

        // With no colour there is nothing to show, and the next index would divide by zero.
        while (colors.Count > 0)
        {
            if (i >= colors.Count)
            {
                i = 0;
            }

            var next = (i + 1) % colors.Count;
            var progress = 0f;
            do
            {
                write(Color.Lerp(colors[i], colors[next], Clamp01(progress)));
                progress += Frame.GameDelta * speed;
                yield return null;
            }
            while (progress < 1f);

            i++;
        }
    }
}
