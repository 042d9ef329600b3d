using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Waits until the end-of-turn screen has closed.</summary>
public class WaitUntilAnimalIsDeadStep : TutorialStepDataBase;
