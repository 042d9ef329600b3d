/*
 * Selects the mask template, the matching pooled masks and how a size step becomes a rectangle.
 */
namespace TutorialPackage.Scripts.Helpers;

public enum TutorialMaskType
{
    CIRCLE = 0,
    RECTANGLE = 1,
}
