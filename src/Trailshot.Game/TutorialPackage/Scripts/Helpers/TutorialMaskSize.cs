/*
 * Names the size steps that TutorialMaskingHelper.GetMaskSize turns into widths and heights.
 */
namespace TutorialPackage.Scripts.Helpers;

public enum TutorialMaskSize
{
    SMALL = 0,
    MID = 1,
    LARGE = 2,
    SUPER_LARGE = 3,
}
