using Scripts.Modules.Gameplay.Gear;

namespace Scripts.Modules.Gameplay.PlayerStats;

/// <summary>The gear a recorded human game was played with; the opponent replays with it.</summary>
public sealed record RecordedOpponentGear(HunterType hunterType, int hunterLevel, GunType gunType, int gunLevel, AmmoType ammoType);
