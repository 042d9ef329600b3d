/*
 * Set numbers keep each value stable if members are reordered; NONE is the default.
 */
namespace Scripts.General.Analytics;

public static partial class AnalyticEventsManager
{
    public enum ItemType
    {
        NONE = 0,
        GUN = 1,
        AMMO = 2,
        HUNTER = 3,
    }
}
