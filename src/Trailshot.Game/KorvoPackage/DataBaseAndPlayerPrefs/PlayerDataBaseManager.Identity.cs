using System.Globalization;
using KorvoPackage.HelperScripts;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

// The player's name, the web service's identity, and the first start.
public partial class PlayerDataBaseManager
{
    private const string GuestNamePrefix = "Guest_";

    /// <summary>The player's name; a player without one first gets a guest name ("Guest_" and 1000 to 9998), which is saved.</summary>
    public string GetPlayerName()
    {
        if (string.IsNullOrEmpty(Record.playerName))
        {
            Record.playerName = GuestNamePrefix + Random.Shared.Next(1000, 9999).ToString(CultureInfo.InvariantCulture);
            SaveDataToDatabase();
        }

        return Record.playerName;
    }

    /// <summary>Stores the name as given (the name popup checks it), saves, then raises <see cref="OnChangedPlayerName"/>.</summary>
    public void ChangePlayerName(string newPlayerName)
    {
        Record.playerName = newPlayerName;
        SaveDataToDatabase();
        RaiseChangedPlayerName();
    }

    public void SetUserId(string userId)
    {
        Record.userId = userId;
        SaveDataToDatabase();
    }

    public void SetUserSecret(string userSecret)
    {
        Record.userSecret = userSecret;
        SaveDataToDatabase();
    }

    /// <summary>
    /// Stores the id and the secret from a registration, then saves once. Two saves would leave a
    /// moment when the file holds the id without its secret: a kill there and the device would never
    /// register again, and every request would go out without its secret.
    /// </summary>
    public void SetUserIdentity(string userId, string userSecret)
    {
        Record.userId = userId;
        Record.userSecret = userSecret;
        SaveDataToDatabase();
    }

    /// <summary>Registered: the record holds both an id and its secret; either one alone counts as not registered.</summary>
    public bool HasUserIdentity => GetUserId != string.Empty && GetUserSecret != string.Empty;

    /// <summary>Stamps the first start (UTC, round-trip text) once; later starts keep it.</summary>
    public void SetFirstSession()
    {
        if (!IsFirstSession())
        {
            return;
        }

        Record.FirstSessionTime = ThisProjectHelperFunctionsUtility.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        SaveDataToDatabase();
    }

    /// <summary>The first start, UTC; the minimum date before it is stamped.</summary>
    public DateTime GetFirstSessionTime() => HelperFunctionsUtility.ToDateTime(Record.FirstSessionTime);

    public bool IsFirstSession() => string.IsNullOrEmpty(Record.FirstSessionTime);
}
