using System.Collections;
using System.Text.Json.Serialization;

/// <summary>
/// A set that can live in a data asset: the serializer fills the list, and the set takes the list's
/// items over on first use. From then on the set alone holds the items, and it is what gets stored.
/// </summary>
[Serializable]
[JsonConverter(typeof(SerializableCollectionJsonConverterFactory))]
public class SerializableHashSet<T> : IEnumerable<T>
{
    private readonly List<T> list;

    [NonSerialized]
    private HashSet<T>? hashSet_;

    public SerializableHashSet() => list = [];

    public int Count => hashSet.Count;

    /// <summary>What the serializer writes: the set once it is in use, so items added since are not lost.</summary>
    internal IEnumerable<T> StoredItems => hashSet_ ?? (IEnumerable<T>)list;

    /// <summary>Where the serializer puts what it reads.</summary>
    internal List<T> StoredList => list;

    private HashSet<T> hashSet
    {
        get
        {
            if (hashSet_ is null)
            {
                hashSet_ = [.. list];
                list.Clear();
            }

            return hashSet_;
        }
    }

    public void Add(T item) => hashSet.Add(item);

    public bool Contains(T item) => hashSet.Contains(item);

    public bool Remove(T item) => hashSet.Remove(item);

    public void Clear() => hashSet.Clear();

    public IEnumerator<T> GetEnumerator() => hashSet.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
