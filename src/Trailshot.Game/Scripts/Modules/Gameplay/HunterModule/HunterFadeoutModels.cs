/*
 * FadeIn hides the listed objects at once, waits for timeToWait, then records each renderer's
 * colour and opacity and fades it to nothing; Restore stops whatever is running and writes the
 * recorded values back. Both do nothing in first person. FadeIn begins with Restore, so a repeated
 * call records the untouched look instead of a half-faded one. The routine handles, the fade lists
 * and originalStates are shared by these steps and emptied in Restore.
 */
using System.Collections;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.HunterModule;

/// <summary>
/// Fades the third-person hunter out of the way while the camera moves into the scope, and puts every
/// renderer back as it was afterwards. Our renderers fade through their own opacity, so nothing has to
/// be switched to a transparent mode first.
/// </summary>
public class HunterFadeoutModels : Component
{
    public float characterFadeDuration = 0.15f;
    public float timeToWait = 0.8f;
    public float weaponFadeDuration = 0.8f;
    public List<MeshRenderer> characterFadeMaterials = [];
    public List<MeshRenderer> weaponFadeMaterials = [];
    public List<MeshRenderer> renderersToFadeout = [];
    public List<SceneObject> objectsToDeactivate = [];
    /// <summary>
    /// Empty until the first wait is over, so a Restore during that wait only brings the objects
    /// back.
    /// </summary>
    public List<OriginalMaterialState> originalStates = [];

    private readonly List<TimedRoutine> _routines = [];

    private static bool IsThirdPerson => GameManager.Instance?.IsThirdPerson ?? true;

    public void FadeIn()
    {
        if (!IsThirdPerson)
        {
            return;
        }

        Restore();
        foreach (var o in objectsToDeactivate)
        {
            if (o != null)
            {
                o.SetActive(false);
            }
        }

        _routines.Add(StartRoutine(IE_WaitThenFade()));
    }

    public void Restore()
    {
        if (!IsThirdPerson)
        {
            return;
        }

        // Routines stop before the opacity is written back; one still running would fade it again
        // on its next frame.
        foreach (var routine in _routines)
        {
            StopRoutine(routine);
        }

        _routines.Clear();
        foreach (var o in objectsToDeactivate)
        {
            if (o != null)
            {
                o.SetActive(true);
            }
        }

        foreach (var state in originalStates)
        {
            if (state.material != null)
            {
                state.material.Color = state.originalColor;
                state.material.Opacity = state.originalOpacity;
            }
        }

        characterFadeMaterials.Clear();
        weaponFadeMaterials.Clear();
        originalStates.Clear();
    }

    private IEnumerator IE_WaitThenFade()
    {
        yield return new WaitForSeconds(timeToWait);
        Prepare();
        // Both handles are kept so that Restore can stop the fades as well as the wait.
        _routines.Add(StartRoutine(IE_Fade(characterFadeMaterials, characterFadeDuration)));
        _routines.Add(StartRoutine(IE_Fade(weaponFadeMaterials, weaponFadeDuration)));
    }

    // The gun's renderers are not collected: the weapon list stays empty and the gun keeps its look.
    private void Prepare()
    {
        characterFadeMaterials.Clear();
        weaponFadeMaterials.Clear();
        originalStates.Clear();
        foreach (var renderer in renderersToFadeout)
        {
            if (renderer == null)
            {
                continue;
            }

            // Recorded before the fade touches the renderer, since Restore has no other source for
            // the old look.
            originalStates.Add(new OriginalMaterialState(renderer, renderer.Color, renderer.Opacity));
            characterFadeMaterials.Add(renderer);
        }
    }

    private IEnumerator IE_Fade(List<MeshRenderer> materials, float duration)
    {
        var timer = 0f;
        // Each renderer is scaled from its own opacity: one starting at 0.8 is at 0.4 halfway
        // through. Indexes match those of the list, so it must not change while a fade runs.
        var starts = materials.Select(m => m.Opacity).ToArray();
        while (timer < duration)
        {
            var alpha = 1f - System.Math.Clamp(timer / duration, 0f, 1f);
            for (var i = 0; i < materials.Count; i++)
            {
                if (materials[i] != null)
                {
                    materials[i].Opacity = starts[i] * alpha;
                }
            }

            yield return null;
            timer += Runtime.Time.GameDelta;
        }

        // The loop ends before alpha reaches exactly 0, and does not run at all for a duration of
        // 0, so the end value is set here.
        foreach (var m in materials)
        {
            if (m != null)
            {
                m.Opacity = 0f;
            }
        }
    }
}
