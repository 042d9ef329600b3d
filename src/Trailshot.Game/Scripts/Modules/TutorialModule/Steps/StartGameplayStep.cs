using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Lets the paused match go on.</summary>
public class StartGameplayStep : TutorialStepDataBase;
