namespace KorvoPackage.DatabaseAndData;

/// <summary>The record's counters count up and stop at their maximum: one more past it would wrap to a negative count.</summary>
public static class RecordCounter
{
    public static int OneMore(int count) => count == int.MaxValue ? count : count + 1;
}
