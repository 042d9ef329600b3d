using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Opens matchmaking into a match on the first tour, free and without cancel.</summary>
public class GoToFirstGameStep : TutorialStepDataBase;
