namespace Scripts.Modules.MonthlyCard;

/// <summary>The monthly card's content. The chest rules read its unlock-time cut while the card is active.</summary>
public class MonthlyCardData
{
    /// <summary>Percent of a chest's unlock time removed while the card is active.</summary>
    public float chestSpeedUpPercentage;

    public float ChestSpeedUpPercentage => chestSpeedUpPercentage;
}
