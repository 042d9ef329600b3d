/// <summary>One entry of a <see cref="SerializableDictionary{TKey, TValue}"/> in its stored form.</summary>
[Serializable]
public class SerializableKeyValuePair<TKey, TValue>
{
    public TKey Key;
    public TValue Value;

    public SerializableKeyValuePair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }
}
