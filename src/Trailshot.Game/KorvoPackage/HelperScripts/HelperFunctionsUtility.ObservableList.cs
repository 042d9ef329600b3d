/*
 * Wraps a list so other code can react as its contents change. Handlers run synchronously inside
 * the changing call: after the change for an addition or removal, before it for a clear. An
 * exception from a handler therefore leaves an added item in place but stops a clear.
 */
using System.Collections;

namespace KorvoPackage.HelperScripts;

public static partial class HelperFunctionsUtility
{
    /// <summary>
    /// A list that reports additions, removals and clearing. Only <see cref="Add"/>, the removals and
    /// <see cref="Clear"/> report; inserting and setting by index act silently.
    /// </summary>
    public class ObservableList<T> : IList<T>
    {
        private readonly List<T> internalList = [];

        public event Action<T>? OnItemAdded;

        public event Action<T>? OnItemRemoved;

        /// <summary>Raised with the inner list while it still holds its elements.</summary>
        public event Action<List<T>>? OnListGoingToBeCleared;

        public int Count => internalList.Count;

        public bool IsReadOnly => false;

        public T this[int index]
        {
            get => internalList[index];
            set => internalList[index] = value;
        }

        public void Add(T item)
        {
            internalList.Add(item);
            OnItemAdded?.Invoke(item);
        }

        public void Insert(int index, T item) => internalList.Insert(index, item);

        public bool Remove(T item)
        {
            if (!internalList.Remove(item))
            {
                return false;
            }

            // Reports the argument, which equals the removed element but may be another instance.
            OnItemRemoved?.Invoke(item);
            return true;
        }

        public void RemoveAt(int index)
        {
            // Read first, since after the removal this index no longer holds the item; a bad index
            // throws here, before any change or report.
            var item = internalList[index];
            internalList.RemoveAt(index);
            OnItemRemoved?.Invoke(item);
        }

        public void Clear()
        {
            // Raised even when empty, with no OnItemRemoved per element. Handlers get the live
            // list, so they must copy items they need later.
            OnListGoingToBeCleared?.Invoke(internalList);
            internalList.Clear();
        }

        public bool Contains(T item) => internalList.Contains(item);

        public int IndexOf(T item) => internalList.IndexOf(item);

        public void CopyTo(T[] array, int arrayIndex) => internalList.CopyTo(array, arrayIndex);

        public IEnumerator<T> GetEnumerator() => internalList.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
