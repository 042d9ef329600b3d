using Trailshot.Engine.Assets;

namespace Scripts.Modules.PlayerInfo.ChooseName;

/// <summary>Words a player name may not contain, in any case.</summary>
public class BannedWordList : IValidatable
{
    public const string AssetName = "PlayerInfo/BannedWordList";

    public List<string> bannedWords = [];

    // An empty word is in every name, so it would refuse them all.
    public IEnumerable<string> Validate()
    {
        for (var i = 0; i < bannedWords.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(bannedWords[i]))
            {
                yield return $"bannedWords[{i}]: must not be empty";
            }
        }
    }
}
