namespace KorvoPackage.Core;

/// <summary>The game's scenes. Stored as integers in data assets (a tour names its hunting ground with one).</summary>
public enum ApplicationScene
{
    Setup = 0,
    MainMenu = 1,
    Gameplay = 2,
    Tour1 = 3,
    Tour2 = 4,
    Tour3 = 5,
    Tour4 = 6,
    Tour5 = 7,
    Tour6 = 8,
}
