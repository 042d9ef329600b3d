namespace Scripts.Modules.Tours;

/// <summary>The catalogue file: the tour assets by name, in unlock order, and the tutorial tour's asset.</summary>
public class AllToursAsset
{
    public string tutorialTour = string.Empty;
    public List<string> allTours = [];
}
