namespace Scripts.Modules.Chests.Cards;

/// <summary>The card pictures per rarity. Held by the service locator; the chests subsystem fills it.</summary>
public class CardViewData
{
}
