/*
 * Pairs an item key with a nullable picture; ItemsSpriteHelper returns the first match by key.
 */
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.ItemModule;

/// <summary>The picture of one item.</summary>
public class ItemSprite
{
    public ItemKey itemKey;
    public Sprite? sprite;

    public ItemKey ItemKey => itemKey;

    public Sprite? Sprite => sprite;
}
