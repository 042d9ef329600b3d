namespace OruToolsLibrary.RuntimeStuff;

// The sample keeps its all-lowercase name; it is never used as a keyword.
#pragma warning disable CS8981

/// <summary>Sample settings asset showing how a self-loading asset names its path.</summary>
public sealed class test : SingletonScriptableObject<test>
#pragma warning restore CS8981
{
    public int maxLives = 3;
    public float difficulty = 1f;

    public static void Setup() => SetPath("Settings/GameSettings");
}
