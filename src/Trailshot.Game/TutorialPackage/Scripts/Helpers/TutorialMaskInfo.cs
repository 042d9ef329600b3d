/*
 * Pairs a mask's rectangle with its shape, so a pool can match shapes and tell free masks from
 * shown ones.
 */
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>A pooled highlight mask; free while inactive.</summary>
public sealed class TutorialMaskInfo(UIRect maskedObject, TutorialMaskType maskType)
{
    public UIRect maskedObject = maskedObject;
    public TutorialMaskType maskType = maskType;

    public bool IsReadyToUse => !maskedObject.SceneObject.ActiveSelf;
}
