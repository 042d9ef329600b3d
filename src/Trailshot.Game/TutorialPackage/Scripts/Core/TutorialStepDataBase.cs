namespace TutorialPackage.Scripts.Core;

/// <summary>The data of one tutorial step; its handler is the kind of the same name followed by "Handler".</summary>
public abstract class TutorialStepDataBase
{
    public string StepHandlerClassName => GetType().Name + "Handler";
}
