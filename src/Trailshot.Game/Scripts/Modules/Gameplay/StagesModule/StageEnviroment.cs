namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>Kept with the stage content; nothing reads it.</summary>
public enum StageEnviroment
{
    Tour1 = 0,
}
