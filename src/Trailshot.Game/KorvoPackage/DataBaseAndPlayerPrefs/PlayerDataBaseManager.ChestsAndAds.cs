using System.Globalization;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.HelperScripts;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

// The free-chest stack and the moments of the advertisement rewards, all UTC as round-trip text.
public partial class PlayerDataBaseManager
{
    public int FreeChestStack => Record.FreeChestsStack;

    public bool IsFirstFreeChest => Record.IsFirstFreeChest;

    /// <summary>The stack's maximum is the free-chest service's rule, not the record's.</summary>
    public void AddFreeChestStack()
    {
        Record.FreeChestsStack = RecordCounter.OneMore(Record.FreeChestsStack);
        if (Record.IsFirstFreeChest)
        {
            Record.IsFirstFreeChest = false;
        }

        SaveDataToDatabase();
    }

    /// <summary>A stack above <paramref name="most"/> is set to it, with a warning; not saved: the record's next save carries it.</summary>
    public void HoldFreeChestStackAtMost(int most) =>
        Record.FreeChestsStack = RecordMend.Within(Record.FreeChestsStack, 0, System.Math.Max(0, most), nameof(Record.FreeChestsStack));

    public void RemoveFreeChestStack()
    {
        Record.FreeChestsStack = System.Math.Max(0, Record.FreeChestsStack - 1);
        SaveDataToDatabase();
    }

    public void SetLastGeneratedFreeChest(DateTime time)
    {
        Record.LastFreeChestGeneratedTime = RoundTrip(time);
        SaveDataToDatabase();
    }

    /// <summary>The minimum date when never.</summary>
    public DateTime GetLastGeneratedFreeChestTime() => HelperFunctionsUtility.ToDateTime(Record.LastFreeChestGeneratedTime);

    public void SetLastCollectedAdChest(DateTime time)
    {
        Record.LastAdChestCollectedTime = RoundTrip(time);
        SaveDataToDatabase();
    }

    public DateTime GetLastCollectedAdChestTime() => HelperFunctionsUtility.ToDateTime(Record.LastAdChestCollectedTime);

    public void SetLastCollectedShopAd(DateTime time)
    {
        Record.LastShopAdCollectedTime = RoundTrip(time);
        SaveDataToDatabase();
    }

    public DateTime GetLastCollectedShopAdTime() => HelperFunctionsUtility.ToDateTime(Record.LastShopAdCollectedTime);

    private static string RoundTrip(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);
}
