using KorvoPackage.HelperScripts;

namespace KorvoPackage.Classes;

/// <summary>Sets of grid cells kept under text keys; a cell is inside when any key's set holds it.</summary>
public sealed class Vector2IntModifierList
{
    private readonly Dictionary<string, HashSet<Vector2Int>> modifiersByKey = [];

    /// <summary>Raised after every change.</summary>
    public event Action<Vector2IntModifierList>? onModified;

    /// <summary>Stores the cells under the key; a key already present keeps its cells and nothing is raised.</summary>
    public void AddModifier(string key, IEnumerable<Vector2Int> positions)
    {
        if (modifiersByKey.ContainsKey(key))
        {
            return;
        }

        modifiersByKey[key] = [.. positions];
        onModified?.Invoke(this);
    }

    public void RemoveModifier(string key)
    {
        if (modifiersByKey.Remove(key))
        {
            onModified?.Invoke(this);
        }
    }

    public bool HasModifiers() => modifiersByKey.Count > 0;

    public bool IsPositionInsideModifier(Vector2Int position)
    {
        foreach (var cells in modifiersByKey.Values)
        {
            if (cells.Contains(position))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Removes every key; reports the change even when there were none.</summary>
    public void Clean()
    {
        modifiersByKey.Clear();
        onModified?.Invoke(this);
    }
}
