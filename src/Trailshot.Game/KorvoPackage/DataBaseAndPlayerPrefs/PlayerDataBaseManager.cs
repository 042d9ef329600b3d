using Database;
using Helpers.UI;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.TrophiesModule;
using Scripts.Modules.Tours;
using Scripts.Modules.TutorialModule;
using Trailshot.Engine.Core;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>
/// The one way to read and change the player record. It loads the record file as soon as it comes
/// up and writes the whole record after every change (write-through), before raising its events.
/// Sub-records are handed out by reference: whoever changes one calls <see cref="SaveDataToDatabase"/>.
/// An action that changes several parts at once opens a <see cref="BeginChange"/> around them, so
/// they reach the file in one write (its events then come before that write).
/// </summary>
public partial class PlayerDataBaseManager : PersistentSingleton<PlayerDataBaseManager>
{
    /// <summary>The asset whose record is the live one; set by the scene, else the first-run record asset.</summary>
    public DatabaseData? SO_database;

    /// <summary>The notice shown the first time a save cannot be written; set by the first scene.</summary>
    public Template<UIConfirmationPopup>? recordNotSavedPopupPrefab;

    private bool _toldRecordNotSaved;

    // Open changes (nested ones count) and whether a save was asked for while they were open.
    private int _openChanges;
    private bool _saveWaiting;

    // What waits for the open change to reach the file, in the order it was asked for.
    private readonly List<Action> _afterWrite = [];

    static PlayerDataBaseManager() => StaticState.Register(() =>
    {
        OnChangedItem = null;
        OnChangedPlayerName = null;
    });

    /// <summary>Raised after every change of an item amount, once the record is saved.</summary>
    public static event Action? OnChangedItem;

    /// <summary>Raised after a rename, once the record is saved.</summary>
    public static event Action? OnChangedPlayerName;

    public List<S_ItemAmount> Items => Record.Items ??= [];

    public GearSaveData GearSaveData => Record.GearSaveData ??= new GearSaveData();

    public ChestsSaveData ChestsSaveData => Record.ChestsSaveData ??= new ChestsSaveData();

    public TrophiesSaveData TrophiesSaveData => Record.TrophiesSaveData ??= new TrophiesSaveData();

    public TourSaveData TourSaveData => Record.tourSaveData ??= new TourSaveData();

    public TutorialSaveData TutorialSaveData => Record.tutorialSaveData ??= new TutorialSaveData();

    public LeaderboardsSaveData LeaderboardSaveData => Record.leaderboardsSaveData ??= new LeaderboardsSaveData();

    public bool IsSoundActive => Record.IsSoundActive;

    public int MatchesCompleted => Record.MatchesCompleted;

    public int MatchesWon => Record.MatchesWon;

    public string GetUserId => Record.userId ??= string.Empty;

    public string GetUserSecret => Record.userSecret ??= string.Empty;

    private DatabaseDataClass Record
    {
        get
        {
            SO_database ??= DatabaseData.LoadFirstRunRecord();
            return SO_database.databaseData ??= new DatabaseDataClass();
        }
    }

    /// <summary>Loads the record file into the live record again. Nothing in the game calls it.</summary>
    public void LoadDataFromDatabase()
    {
        var database = SO_database ?? DatabaseData.LoadFirstRunRecord();
        AESDataClassesHelper.LoadDataFromDataBase(ref database);
        SO_database = database;
    }

    /// <summary>
    /// Whether the latest save reached the disk, so the record file holds the live record; true until a
    /// save fails (what was loaded is what the disk holds), false from a failed save to the next good one.
    /// </summary>
    public bool LastSaveWritten { get; private set; } = true;

    /// <summary>Writes the whole live record to the record file now; inside a change, once that change ends.</summary>
    public void SaveDataToDatabase()
    {
        if (_openChanges > 0)
        {
            _saveWaiting = true;
            return;
        }

        Save();
    }

    /// <summary>
    /// Opens one change of several parts of the record: every save asked for until it is disposed
    /// becomes one save at its end (at the end of the outermost, when changes are opened inside it).
    /// </summary>
    public RecordChange BeginChange()
    {
        _openChanges++;
        return new RecordChange(this);
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the open change has been written (at once when none is open).
    /// For telling others of a change: told before the write, a kill in between leaves them knowing of
    /// something the record never kept.
    /// </summary>
    public void WhenWritten(Action action)
    {
        if (_openChanges > 0)
        {
            _afterWrite.Add(action);
            return;
        }

        action();
    }

    internal void EndChange()
    {
        _openChanges--;
        if (_openChanges > 0)
        {
            return;
        }

        if (_saveWaiting)
        {
            _saveWaiting = false;
            Save();
        }

        if (_afterWrite.Count > 0)
        {
            Action[] waiting = [.. _afterWrite];
            _afterWrite.Clear();
            foreach (var action in waiting)
            {
                action();
            }
        }
    }

    protected override void OnInstanceAwake() => LoadDataFromDatabase();

    private void Save()
    {
        LastSaveWritten = AESDataClassesHelper.SaveDataToDataBase(SO_database);
        if (!LastSaveWritten)
        {
            TellRecordNotSaved();
        }
    }

    /// <summary>
    /// The game plays on when the record cannot be written (a full or read-only folder), but the
    /// player must know that this run's progress will be gone: told once, in the log and on screen.
    /// Each failed save is still logged by the store.
    /// </summary>
    private void TellRecordNotSaved()
    {
        if (_toldRecordNotSaved)
        {
            return;
        }

        _toldRecordNotSaved = true;
        Runtime.Log.Error("[Record] The player record cannot be saved; the player is told that the progress of this run cannot be saved.");
        recordNotSavedPopupPrefab?.Instantiate(Transform).InitializeConfirmationPopup(
            null, null, RecordNotSavedPopupTemplate.Message, RecordNotSavedPopupTemplate.Caption, string.Empty);
    }

    private static void RaiseChangedItem() => OnChangedItem?.Invoke();

    private static void RaiseChangedPlayerName() => OnChangedPlayerName?.Invoke();
}
