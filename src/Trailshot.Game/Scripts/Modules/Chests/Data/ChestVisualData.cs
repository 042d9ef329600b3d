using System.Text.Json.Serialization;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Data;

/// <summary>The pictures of one chest rarity: closed, open, the burst behind an opening chest and the popup's background.</summary>
public class ChestVisualData
{
    public ChestRarity rarity;

    [JsonIgnore]
    public Sprite? closedSprite;

    [JsonIgnore]
    public Sprite? openSprite;

    [JsonIgnore]
    public Sprite? openVfxSprite;

    [JsonIgnore]
    public Sprite? chestPopUpBackgroundSprite;

    [JsonIgnore]
    public ChestRarity Rarity => rarity;

    [JsonIgnore]
    public Sprite? ClosedSprite => closedSprite;

    [JsonIgnore]
    public Sprite? OpenSprite => openSprite;

    [JsonIgnore]
    public Sprite? OpenVfxSprite => openVfxSprite;

    [JsonIgnore]
    public Sprite? ChestPopUpBackgroundSprite => chestPopUpBackgroundSprite;
}
