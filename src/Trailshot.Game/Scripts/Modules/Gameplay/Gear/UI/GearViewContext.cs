using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Audio;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear.UI;

/// <summary>
/// What the gear screens read and change outside themselves: the catalogue, the gear record, the
/// cash and the sounds. A screen shown without one of them (a tool, a test) logs and stays usable.
/// </summary>
public static class GearViewContext
{
    public static AllGearData? Catalogue
    {
        get
        {
            var catalogue = GameManager.Instance?.AllGearData;
            if (catalogue is null)
            {
                Logger.Error("[Gear] The gear screens have no gear catalogue.");
            }

            return catalogue;
        }
    }

    public static GearSaveData? Gear
    {
        get
        {
            var record = PlayerDataBaseManager.Instance;
            if (record is null)
            {
                Logger.Error("[Gear] The gear screens have no player record.");
            }

            return record?.GearSaveData;
        }
    }

    public static int Cash => PlayerDataBaseManager.Instance?.GetItemAmount(ItemKey.CASH) ?? 0;

    public static void Save() => PlayerDataBaseManager.Instance?.SaveDataToDatabase();

    public static void PlaySound(AudioData.AudioKey key) => AudioManager.Instance?.PlaySound(key, -1f);

    /// <summary>The upgrade-table row read by an upgrade from <paramref name="level"/>.</summary>
    public static GearUpgradeData? UpgradeRowFrom(int level)
    {
        var table = Catalogue?.allGearUpgradeData;
        if (table is null || table.allGearUpgradeData.Count == 0)
        {
            return null;
        }

        return table.GetLevelUpgradeData(level + 1);
    }
}
