using KorvoPackage.DatabaseAndData;
using Scripts.Modules.ItemModule;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

// Item amounts: reals in the record, whole numbers (half to even) wherever they change or are read.
public partial class PlayerDataBaseManager
{
    /// <summary>The held amount, rounded; 0 for a key never held. Adds nothing.</summary>
    public int GetItemAmount(ItemKey itemKey)
    {
        var index = IndexOf(itemKey);
        return index < 0 ? 0 : ToWholeNumber(Items[index].Amount);
    }

    public bool HasItem(ItemKey itemKey) => IndexOf(itemKey) >= 0;

    /// <summary>The index of the key's entry; a key never held gets an entry of 0 at the end (not saved).</summary>
    public int GetItemIndexOnList(ItemKey itemKey)
    {
        var index = IndexOf(itemKey);
        if (index >= 0)
        {
            return index;
        }

        Items.Add(new S_ItemAmount(itemKey, 0f));
        return Items.Count - 1;
    }

    /// <summary>Adds, saves, raises <see cref="OnChangedItem"/>, and reports cash and gems earned.</summary>
    public void AddItem(S_ItemAmount itemAmount, string reason)
    {
        var index = GetItemIndexOnList(itemAmount.Key);
        var sum = Items[index].Amount + itemAmount.Amount;
        Items[index] = new S_ItemAmount(itemAmount.Key, S_ItemAmount.Round(sum));
        SaveDataToDatabase();
        RaiseChangedItem();
        if (IsCurrency(itemAmount.Key))
        {
            CurrencyAnalyticsHook.CurrencyEarned?.Invoke(itemAmount, reason);
        }
    }

    /// <summary>Removes (never below 0), saves, raises <see cref="OnChangedItem"/>, and reports cash and gems spent.</summary>
    public void RemoveItem(S_ItemAmount itemAmount, string reason)
    {
        var index = GetItemIndexOnList(itemAmount.Key);
        var difference = S_ItemAmount.Round(Items[index].Amount - itemAmount.Amount);
        Items[index] = new S_ItemAmount(itemAmount.Key, difference < 0f ? 0f : difference);
        SaveDataToDatabase();
        RaiseChangedItem();
        if (IsCurrency(itemAmount.Key))
        {
            CurrencyAnalyticsHook.CurrencySpent?.Invoke(itemAmount, reason);
        }
    }

    /// <summary>Sets a held key to 0, saves and raises <see cref="OnChangedItem"/>; a key never held is left alone.</summary>
    public void ResetItem(ItemKey key)
    {
        var index = IndexOf(key);
        if (index < 0)
        {
            return;
        }

        Items[index] = new S_ItemAmount(key, 0f);
        SaveDataToDatabase();
        RaiseChangedItem();
    }

    // Amounts far outside the whole-number range (a hand-edited file) read as the nearest end of it.
    private static int ToWholeNumber(float amount)
    {
        var rounded = S_ItemAmount.Round(amount);
        if (float.IsNaN(rounded))
        {
            return 0;
        }

        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    private static bool IsCurrency(ItemKey key) => key is ItemKey.CASH or ItemKey.GEM;

    private int IndexOf(ItemKey key)
    {
        var items = Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Key == key)
            {
                return i;
            }
        }

        return -1;
    }
}
