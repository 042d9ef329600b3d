namespace Scripts.Modules.ItemModule;

/// <summary>The items' pictures. Pictures are drawn by code, so scene set-up fills the list.</summary>
public class ItemsSettings
{
    public List<ItemSprite> itemsSprite = [];

    public List<ItemSprite> ItemSprites => itemsSprite;
}
