namespace TutorialPackage.Scripts.Helpers;

/// <summary>The way the arrow points.</summary>
public enum TutorialPointerDirection
{
    RIGHT = 0,
    LEFT = 1,
    UP = 2,
    DOWN = 3,
}
