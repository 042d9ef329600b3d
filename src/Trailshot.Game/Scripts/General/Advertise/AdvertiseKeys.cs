namespace Scripts.General.Advertise;

/// <summary>The four rewarded placements. They share one ad unit, so one loaded advertisement serves whichever asks first.</summary>
public static class AdvertiseKeys
{
    /// <summary>The build's rewarded ad unit id.</summary>
    public const string RewardedAdUnitId = "3fa85f6457174562";

    public static readonly string FreeChestKey = RewardedAdUnitId;
    public static readonly string FreeCashShopKey = RewardedAdUnitId;
    public static readonly string ChestSpeedUpKey = RewardedAdUnitId;
    public static readonly string DailyMissionKey = RewardedAdUnitId;
}
