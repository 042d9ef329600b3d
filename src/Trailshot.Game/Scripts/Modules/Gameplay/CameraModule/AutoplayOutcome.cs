namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>How a self-playing run ended: the result line when a match ended, and what to tell the user.</summary>
/// <param name="Succeeded">The match was played through as far as the record allows.</param>
/// <param name="ResultLine">The match's result as one line of JSON; null when no match ended.</param>
/// <param name="Message">What happened instead of a settled match, or why the run gave up; null when there is nothing to add.</param>
public sealed record AutoplayOutcome(bool Succeeded, string? ResultLine, string? Message);
