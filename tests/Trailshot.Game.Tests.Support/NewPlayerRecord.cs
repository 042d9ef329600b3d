using Database;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Support;

/// <summary>Brings up the record manager over a new player's record, as the first scene would, with no file read.</summary>
public static class NewPlayerRecord
{
    public static PlayerDataBaseManager Start()
    {
        var holder = new SceneObject("PlayerDataBaseManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<PlayerDataBaseManager>();
        var asset = new DatabaseData();
        asset.databaseData.Reset();
        manager.SO_database = asset;
        holder.SetActive(true);
        return manager;
    }
}
