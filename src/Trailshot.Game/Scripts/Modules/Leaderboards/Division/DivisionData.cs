namespace Scripts.Modules.Leaderboards.Division;

/// <summary>One division of the league catalogue. The leagues subsystem adds its badge and perks.</summary>
public class DivisionData
{
    public DivisionTag division;
    public string divisionName = string.Empty;
}
