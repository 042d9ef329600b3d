namespace KorvoPackage.HelperScripts;

/// <summary>A 2D whole-number vector: a grid cell or a pair of counts.</summary>
public readonly record struct Vector2Int(int X, int Y);
