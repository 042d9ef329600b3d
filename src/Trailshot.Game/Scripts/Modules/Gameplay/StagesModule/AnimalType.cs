namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>
/// The key of every animal in the catalogue, the stages and the quests; saved as an integer, so
/// values never change. The early members stay for old records; the hunting grounds use the named species.
/// </summary>
public enum AnimalType
{
    Deer = 1,
    DeerNonHorn = 2,
    TutorialDeer = 3,
    Deer4 = 4,
    Lion = 10,
    Wolf = 20,
    Wolf_2 = 21,
    Bear = 30,
    Bear_2 = 31,
    RoeDeer = 40,
    WildBoar = 50,
    RedFox = 60,
    Elk = 70,
    Pronghorn = 80,
    MountainGoat = 90,
}
