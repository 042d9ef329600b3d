using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Matchmaking.OpponentInfoGeneration;

/// <summary>Makes up the face, name and trophies of the opponent of the coming match.</summary>
public static class OpponentGenerator
{
    public static OpponentInfo GetRandomOpponentInfo()
    {
        var gender = NextRealInclusive() <= 0.5f ? "male" : "female";
        var name = OpponentNameGenerator.GenerateOpponentName(gender);

        Sprite? sprite = null;
        var tag = string.Empty;
        if (GameManager.Instance?.opponentProfilePictureGenerator is { } pictures)
        {
            sprite = gender == "male" ? pictures.GetRandomMaleSprite(out tag) : pictures.GetRandomFemaleSprite(out tag);
        }

        return new OpponentInfo(name, sprite, tag, GetRandomTrophyAmount());
    }

    /// <summary>Close to the player's own total: from 10 below to 9 above, never below 1.</summary>
    public static int GetRandomTrophyAmount()
    {
        var total = PlayerDataBaseManager.Instance?.GetPlayerTotalTrophies() ?? 0;
        var trophies = total + Random.Shared.Next(-10, 10);
        return trophies <= 1 ? 1 : trophies;
    }

    /// <summary>A real from 0 to 1, both included.</summary>
    internal static float NextRealInclusive() => Random.Shared.Next(0, 1_000_001) / 1_000_000f;
}
