using System.Globalization;
using System.Text.Json.Serialization;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Matchmaking.OpponentInfoGeneration;

/// <summary>
/// The opponents' avatars: a default one and three pools, with the chances of each. The asset holds
/// the chances; the pictures are painted by code.
/// </summary>
public class OpponentProfilePicturesData
{
    private const string DefaultTag = "default";
    private const string MalePool = "male";
    private const string FemalePool = "female";
    private const string OtherPool = "other";

    /// <summary>Chance, 0 to 1, that any pick gives the default avatar.</summary>
    public float chanceToBeDefault;
    [JsonIgnore]
    public Sprite? defaultAvatar;
    [JsonIgnore]
    public List<Sprite> maleProfilePictures = [];
    [JsonIgnore]
    public List<Sprite> femaleProfilePictures = [];

    /// <summary>Chance, 0 to 1, that a male or female pick uses the pool without gender.</summary>
    public float chanceToBeOtherInsteadOfMaleOrFemale;
    [JsonIgnore]
    public List<Sprite> otherProfilePictures = [];

    [JsonIgnore]
    public Sprite? DefaultAvatar => defaultAvatar;

    public Sprite? GetRandomMaleSprite(out string spriteTag) =>
        OpponentGenerator.NextRealInclusive() <= chanceToBeOtherInsteadOfMaleOrFemale
            ? GetRandomOtherSprite(out spriteTag)
            : GetRandomSprite(maleProfilePictures, MalePool, out spriteTag);

    public Sprite? GetRandomFemaleSprite(out string spriteTag) =>
        OpponentGenerator.NextRealInclusive() <= chanceToBeOtherInsteadOfMaleOrFemale
            ? GetRandomOtherSprite(out spriteTag)
            : GetRandomSprite(femaleProfilePictures, FemalePool, out spriteTag);

    public Sprite? GetRandomOtherSprite(out string spriteTag) => GetRandomSprite(otherProfilePictures, OtherPool, out spriteTag);

    /// <summary>The pictures passing by in the matchmaking roulette: any pool, about a third each.</summary>
    public Sprite? GetRandomSprite(out string spriteTag)
    {
        var draw = OpponentGenerator.NextRealInclusive();
        if (draw <= 0.33f)
        {
            return GetRandomMaleSprite(out spriteTag);
        }

        return draw <= 0.66f ? GetRandomFemaleSprite(out spriteTag) : GetRandomOtherSprite(out spriteTag);
    }

    public Sprite? GetRandomSprite(List<Sprite>? pool, string prefix, out string spriteTag)
    {
        if (OpponentGenerator.NextRealInclusive() <= chanceToBeDefault)
        {
            spriteTag = DefaultTag;
            return defaultAvatar;
        }

        spriteTag = string.Empty;
        if (pool is not { Count: > 0 })
        {
            return null;
        }

        var index = Random.Shared.Next(0, pool.Count);
        spriteTag = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", prefix, index);
        return pool[index];
    }

    /// <summary>The avatar a tag names; none for "default", an empty or malformed tag, or an index outside its pool.</summary>
    public Sprite? GetProfilePicture(string spriteTag)
    {
        var parts = (spriteTag ?? string.Empty).Split('_');
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            return null;
        }

        var pool = PoolNamed(parts[0]);
        return pool is not null && index < pool.Count ? pool[index] : null;
    }

    public string GetSpriteTag(Sprite sprite)
    {
        foreach (var (name, pool) in new[] { (MalePool, maleProfilePictures), (FemalePool, femaleProfilePictures), (OtherPool, otherProfilePictures) })
        {
            var index = pool.IndexOf(sprite);
            if (index >= 0)
            {
                return string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, index);
            }
        }

        return string.Empty;
    }

    private List<Sprite>? PoolNamed(string name) => name switch
    {
        MalePool => maleProfilePictures,
        FemalePool => femaleProfilePictures,
        OtherPool => otherProfilePictures,
        _ => null,
    };
}
