namespace KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>
/// One action that changes several parts of the player record (a match settlement, a chest opening, a
/// purchase with its reward): while it is open the record's saves wait, and when the outermost one
/// ends the record is written once, whole. A kill in the middle can then only leave the record as it
/// was before the action or as it is after it, never half of it. Changes made through a change opened
/// inside another belong to the outer one. Ended by <see cref="Dispose"/>, also when the action
/// throws: the changes it made before that are saved as they stand, as each would have been alone.
/// </summary>
public sealed class RecordChange : IDisposable
{
    private PlayerDataBaseManager? _record;

    internal RecordChange(PlayerDataBaseManager record) => _record = record;

    public void Dispose()
    {
        var record = _record;
        _record = null;
        record?.EndChange();
    }
}
