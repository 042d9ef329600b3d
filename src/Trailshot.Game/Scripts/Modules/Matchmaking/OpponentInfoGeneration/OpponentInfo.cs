using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Matchmaking.OpponentInfoGeneration;

/// <summary>The opponent the player sees: nickname, avatar and trophies.</summary>
public class OpponentInfo
{
    public string opponentName;
    public Sprite? opponentSprite;

    /// <summary>Which avatar was drawn ("default", "male_3", …); stored, not read.</summary>
    public string opponentSpriteTag;

    /// <summary>At least 1.</summary>
    public int opponentTrophies;

    public OpponentInfo(string opponentName, Sprite? opponentSprite, string opponentSpriteTag, int opponentTrophies)
    {
        this.opponentName = opponentName;
        this.opponentSprite = opponentSprite;
        this.opponentSpriteTag = opponentSpriteTag;
        this.opponentTrophies = opponentTrophies;
    }

    public string OpponentName => opponentName;

    public Sprite? OpponentSprite => opponentSprite;

    public int OpponentTrophies => opponentTrophies;
}
