namespace KorvoPackage.Classes;

/// <summary>A base value plus additive modifiers kept under text keys; a key added again replaces its value.</summary>
public sealed class ModifierList
{
    private Dictionary<string, float>? modifiers;
    private readonly float baseValue;

    /// <summary>Called after every change.</summary>
    public Action<ModifierList>? onModified;

    public ModifierList(float baseValue) => this.baseValue = baseValue;

    public float Value
    {
        get
        {
            var value = baseValue;
            if (modifiers is not null)
            {
                foreach (var m in modifiers.Values)
                {
                    value += m;
                }
            }

            return value;
        }
    }

    public void AddModifier(string key, float value)
    {
        modifiers ??= [];
        modifiers[key] = value;
        onModified?.Invoke(this);
    }

    public void RemoveModifier(string key)
    {
        if (modifiers is null || !modifiers.Remove(key))
        {
            return;
        }

        if (modifiers.Count == 0)
        {
            modifiers = null;
        }

        onModified?.Invoke(this);
    }

    /// <summary>Drops every modifier; reports the change even when there were none.</summary>
    public void Clean()
    {
        modifiers = null;
        onModified?.Invoke(this);
    }

    public bool HasModifier(string key) => modifiers is not null && modifiers.ContainsKey(key);

    /// <summary>The modifier's value when present; otherwise the base value, and false.</summary>
    public bool TryGetModifier(string key, out float value)
    {
        if (modifiers is not null && modifiers.TryGetValue(key, out value))
        {
            return true;
        }

        value = baseValue;
        return false;
    }
}
