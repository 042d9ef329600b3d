namespace KorvoPackage.DatabaseAndData;

/// <summary>Names and numbers shared by the record store and its users.</summary>
public static class PlayerKeysData
{
    public static class DataBase
    {
        /// <summary>Appended to the data folder path, slash included.</summary>
        public const string databaseFileName = "/MainDatabase.dat";

        /// <summary>Not used.</summary>
        public const string jsonGameRecordedData = "MyGamePlayInformation";
    }

    public static class PlayerSettings
    {
        /// <summary>A preference key of the player-name popup.</summary>
        public const string HasSetudUpPlayerNameOnce = "hasSetudUpPlayerNameOnce";

        public const string datesFormatToUse = "MM/dd/yyyy HH:mm:ss";
    }

    /// <summary>Icon indexes of the currency travel effect.</summary>
    public static class CurrencyTravelIndexes
    {
        public const int cashImageIndex = 0;
        public const int gemsImageIndex = 1;
        public const int dailyMissionsXpIndex = 2;
        public const int weeklyMissionsXpIndex = 3;
    }
}
