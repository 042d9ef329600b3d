/*
 * Counts completed writes of the record file to show that BeginChange groups changes. The
 * constructor hooks DurableRecordWriter.AfterStep and keeps only the Replaced step, which ends a
 * write, so one entry in _writes stands for one save. The tests open changes with using blocks,
 * nested or broken off by an exception, and compare that count with the file's content.
 */
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.ItemModule;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>An action that changes several parts of the record reaches the file in one write.</summary>
public sealed class RecordChangeTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();
    private readonly List<RecordWriteStep> _writes = [];

    public RecordChangeTests() => DurableRecordWriter.AfterStep = (step, _) =>
    {
        if (step == RecordWriteStep.Replaced)
        {
            _writes.Add(step);
        }
    };

    public void Dispose() => _record.Dispose();

    [Fact]
    public void Changes_inside_a_change_and_inside_changes_opened_within_it_are_written_once_when_the_outermost_ends()
    {
        var manager = _record.StartManager();

        using (manager.BeginChange())
        {
            manager.AddItem(new S_ItemAmount(ItemKey.CASH, 50), "Test");
            using (manager.BeginChange())
            {
                manager.CompleteMatch();
            }

            // The inner change has ended, yet nothing may be written while the outer one is open.
            Assert.Empty(_writes);
            manager.ChangePlayerName("Both");
        }

        Assert.Single(_writes);
        var json = _record.ReadRecordJson();
        Assert.Contains("\"MatchesCompleted\":1", json, StringComparison.Ordinal);
        // A new player's 200 cash plus the 50 added.
        Assert.Contains("\"Amount\":250", json, StringComparison.Ordinal);
        Assert.Contains("\"playerName\":\"Both\"", json, StringComparison.Ordinal);

        // Outside any change, every change is written at once again.
        manager.CompleteMatch();
        Assert.Equal(2, _writes.Count);
    }

    [Fact]
    public void An_action_that_throws_still_ends_its_change_and_what_it_changed_is_on_the_disk_as_the_game_holds_it()
    {
        var manager = _record.StartManager();

        // The using block disposes the change while the exception unwinds, so the write is done
        // before Assert.Throws returns.
        Assert.Throws<InvalidOperationException>(ActionThatBreaksOff);

        Assert.Contains("\"MatchesCompleted\":1", _record.ReadRecordJson(), StringComparison.Ordinal);
        manager.ChangePlayerName("After");
        // One write from the broken change and one from the rename; a change left open would hold
        // the count at 1.
        Assert.Equal(2, _writes.Count);

        void ActionThatBreaksOff()
        {
            using (manager.BeginChange())
            {
                manager.CompleteMatch();
                throw new InvalidOperationException("The action broke off.");
            }
        }
    }
}
