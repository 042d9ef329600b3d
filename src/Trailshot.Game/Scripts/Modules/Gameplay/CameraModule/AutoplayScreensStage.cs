namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>How far a self-playing match has gone through its closing screens.</summary>
public enum AutoplayScreensStage
{
    /// <summary>The match is being played; no closing screen yet.</summary>
    Playing,

    /// <summary>The hunting report is up and being read.</summary>
    Report,

    /// <summary>The report's continue was pressed and held: the record has no finished tutorial, so nothing was settled.</summary>
    ReportHeld,

    /// <summary>The match was settled into the record (and the record saved); the end-of-match screen is up.</summary>
    Settled,

    /// <summary>The end-of-match screen's continue was pressed: the main menu is loading.</summary>
    LeftMatch,
}
