using Scripts.Modules.Gameplay.Gear.Data;

namespace Scripts.Modules.Gameplay.Gear;

/// <summary>
/// The stock of one ammunition type: matches that can still be played with it. The Starter stock is
/// never reduced and is shown as unlimited.
/// </summary>
public class AmmoSaveData
{
    public AmmoType ammoType;
    public int ammoAmount;

    public AmmoSaveData()
    {
    }

    /// <summary>A type just obtained, with no stock.</summary>
    public AmmoSaveData(AmmoData ammoData) => ammoType = ammoData.ammoType;

    public AmmoType AmmoType => ammoType;

    public int AmmoAmount => ammoAmount;

    public void AddAmmoAmount(int amount) => ammoAmount += amount;
}
