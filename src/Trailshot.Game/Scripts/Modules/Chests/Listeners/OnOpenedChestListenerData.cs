namespace Scripts.Modules.Chests.Listeners;

using Scripts.Modules.Chests.Data;
using Scripts.Utils.ObserverModule;

/// <summary>The chest whose opening screen just closed.</summary>
public class OnOpenedChestListenerData : IListenerData
{
    public OnOpenedChestListenerData(ChestData chest) => Chest = chest;

    public ChestData Chest { get; }
}
