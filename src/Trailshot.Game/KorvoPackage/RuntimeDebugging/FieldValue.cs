namespace RuntimeDebug;

/// <summary>One tuning value in memory: its key, the value (absent when a stored one did not decode) and its type.</summary>
internal sealed class FieldValue
{
    public FieldValue(string key) => this.key = key;

    public string key;
    public object? value;
    public Type? type;

    public void Set(object value)
    {
        type = value.GetType();
        this.value = value;
    }
}
