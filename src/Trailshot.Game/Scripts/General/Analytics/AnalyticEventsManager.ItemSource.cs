/*
 * Set numbers keep each value stable if members are reordered; NONE is the default.
 */
namespace Scripts.General.Analytics;

public static partial class AnalyticEventsManager
{
    public enum ItemSource
    {
        NONE = 0,
        SHOP = 1,
        CHEST = 2,
        ENDGAME = 3,
    }
}
