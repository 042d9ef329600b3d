using System.Collections;
using System.Text.Json.Serialization;

/// <summary>
/// A dictionary that can live in a data asset: the serializer stores and fills the list of pairs,
/// and the map is built from that list on first use. The list keeps the order keys were first added.
/// </summary>
[Serializable]
[JsonConverter(typeof(SerializableCollectionJsonConverterFactory))]
public class SerializableDictionary<TKey, TValue> : IEnumerable<SerializableKeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private readonly List<SerializableKeyValuePair<TKey, TValue>> list;

    [NonSerialized]
    private Dictionary<TKey, TValue>? dictionary;

    public SerializableDictionary() => list = [];

    /// <summary>The stored form itself.</summary>
    public List<SerializableKeyValuePair<TKey, TValue>> List => list;

    private Dictionary<TKey, TValue> Dictionary
    {
        get
        {
            if (dictionary is null)
            {
                SyncDictionaryFromList();
            }

            return dictionary!;
        }
    }

    /// <summary>Reading a missing key fails as a dictionary's lookup does.</summary>
    public TValue this[TKey key]
    {
        get => Dictionary[key];
        set
        {
            if (Dictionary.ContainsKey(key))
            {
                Dictionary[key] = value;
                var index = IndexInList(key);
                if (index >= 0)
                {
                    list[index] = new SerializableKeyValuePair<TKey, TValue>(key, value);
                }
            }
            else
            {
                Dictionary.Add(key, value);
                list.Add(new SerializableKeyValuePair<TKey, TValue>(key, value));
            }
        }
    }

    /// <summary>Adds the pair unless the key is already there; a present key is left as it is.</summary>
    public void Add(TKey key, TValue value)
    {
        if (Dictionary.ContainsKey(key))
        {
            return;
        }

        Dictionary.Add(key, value);
        list.Add(new SerializableKeyValuePair<TKey, TValue>(key, value));
    }

    public bool ContainsKey(TKey key) => Dictionary.ContainsKey(key);

    public bool Remove(TKey key)
    {
        var removed = Dictionary.Remove(key);
        if (removed)
        {
            var index = IndexInList(key);
            if (index >= 0)
            {
                list.RemoveAt(index);
            }
        }

        return removed;
    }

    public void Clear()
    {
        list.Clear();
        Dictionary.Clear();
    }

    /// <summary>The pairs in list order, not the map's.</summary>
    public IEnumerator<SerializableKeyValuePair<TKey, TValue>> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A list holding a key twice fails here with the map's duplicate-key error and the map stays unbuilt.
    private void SyncDictionaryFromList()
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var pair in list)
        {
            map.Add(pair.Key, pair.Value);
        }

        dictionary = map;
    }

    private int IndexInList(TKey key)
    {
        var comparer = EqualityComparer<TKey>.Default;
        return list.FindIndex(pair => comparer.Equals(pair.Key, key));
    }
}
