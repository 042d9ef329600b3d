using KorvoPackage.DatabaseAndData;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>How many times the record file was replaced while an action ran: one write is all of the action or none of it.</summary>
public static class RecordWrites
{
    public static int During(Action action)
    {
        var writes = 0;
        DurableRecordWriter.AfterStep = (step, _) => writes += step == RecordWriteStep.Replaced ? 1 : 0;
        try
        {
            action();
        }
        finally
        {
            DurableRecordWriter.AfterStep = null;
        }

        return writes;
    }
}
