using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Pauses the match.</summary>
public class StopGameplayStep : TutorialStepDataBase;
