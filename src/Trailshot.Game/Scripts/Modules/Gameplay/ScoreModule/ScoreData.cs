using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.ScoreModule;

/// <summary>
/// The scoring tuning: the kill multiplier per bullets used, and the pictures of the shot classes. The
/// data file holds no pictures: each class gets its lettered title when the file is read.
/// </summary>
public class ScoreData : IValidatable, IJsonOnDeserialized
{
    /// <summary>Entry k is the kill multiplier when the kill took k + 1 bullets; the last serves for more.</summary>
    public List<float> animalScoreMultiplierByUsedBullets = [];

    [JsonIgnore]
    public List<S_ScoreShotTypeAndItsImage> allScoreShotTypesAndTheirImages = [];
    [JsonConverter(typeof(HexColorJsonConverter))]
    public Color perfectKillNumerColor = Color.White;

    [JsonIgnore]
    public List<float> AnimalScoreMultiplierByUsedBullets => animalScoreMultiplierByUsedBullets;

    [JsonIgnore]
    public Color PerfectKillNumerColor => perfectKillNumerColor;

    public Sprite? GetSpriteForScoreShotType(ScoreShotType shotType)
    {
        var entry = allScoreShotTypesAndTheirImages.Find(e => e.shotType == shotType);
        if (entry is null)
        {
            Logger.Error("ERROR: Couldnt find the requested sprite for the shot type, so im gonna return null");
            return null;
        }

        return entry.sprite;
    }

    public void OnDeserialized() => ShotTypeArt.AddMissingTo(this);

    // An empty table cannot serve a kill; refuse it when it loads rather than in the middle of a match.
    public IEnumerable<string> Validate()
    {
        if (animalScoreMultiplierByUsedBullets is not { Count: > 0 })
        {
            yield return "animalScoreMultiplierByUsedBullets: needs at least one entry";
        }
    }
}
