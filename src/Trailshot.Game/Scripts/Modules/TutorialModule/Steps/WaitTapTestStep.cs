using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>A test kind: waits for one tap.</summary>
public class WaitTapTestStep : TutorialStepDataBase;
