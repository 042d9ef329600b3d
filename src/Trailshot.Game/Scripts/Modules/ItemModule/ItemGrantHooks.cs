using Trailshot.Engine.Core;

namespace Scripts.Modules.ItemModule;

/// <summary>
/// The parts of a grant that other services carry out: the gear record's stock and guns, and
/// analytics. Each service sets its hook when it comes up; a grant that needs the gear record while
/// its hook is unset is logged and skipped.
/// </summary>
public static class ItemGrantHooks
{
    static ItemGrantHooks() => StaticState.Register(() =>
    {
        AddAmmoToGearStock = null;
        AddGunToGear = null;
        AmmoAcquired = null;
    });

    /// <summary>
    /// Adds units of the key's ammunition to the gear record, without saving, and gives the
    /// ammunition's name; null when the key names no ammunition of the catalogue.
    /// </summary>
    public static Func<ItemKey, int, string?>? AddAmmoToGearStock { get; set; }

    /// <summary>Adds the key's gun (or cards of it) to the gear record, without saving; false when the key names no gun.</summary>
    public static Func<ItemKey, int, bool>? AddGunToGear { get; set; }

    /// <summary>Reports ammunition granted from the shop: its name and the units added.</summary>
    public static Action<string, int>? AmmoAcquired { get; set; }
}
