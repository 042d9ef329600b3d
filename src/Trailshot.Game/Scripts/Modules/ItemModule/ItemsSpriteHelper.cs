using Trailshot.Engine.Rendering;

namespace Scripts.Modules.ItemModule;

/// <summary>Finds an item's picture in the items settings.</summary>
public class ItemsSpriteHelper
{
    private readonly ItemsSettings? settings;

    public ItemsSpriteHelper(ItemsSettings? settings) => this.settings = settings;

    /// <summary>The picture of the first entry with this key, or null.</summary>
    public Sprite? GetItemSprite(ItemKey itemKey)
    {
        if (settings?.itemsSprite is not { } entries)
        {
            return null;
        }

        foreach (var entry in entries)
        {
            if (entry is not null && entry.itemKey == itemKey)
            {
                return entry.sprite;
            }
        }

        return null;
    }
}
