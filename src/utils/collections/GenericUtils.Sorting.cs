namespace Dunmar.DunmarUtils;

public static partial class GenericUtils
{
    /// <summary>Sorts in place, stably and ascending; absent elements gather at the front.</summary>
    public static void InsertSort<T>(T[] array) where T : IComparable<T> => InsertSort(array, array.Length);

    public static void InsertSort<T>(IList<T> list) where T : IComparable<T> => InsertSort(list, list.Count);

    /// <summary>Sorts by the keys the function gives; it is never called for an absent element.</summary>
    public static void InsertSort<T, TKey>(T[] array, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        for (var i = 1; i < array.Length; i++)
        {
            for (var j = i; j >= 1; j--)
            {
                var left = array[j - 1];
                var right = array[j];
                // A present element counts as greater than an absent one, as in the unkeyed forms.
                var leftGreater = left is null || right is null || key(left).CompareTo(key(right)) > 0;
                var rightNotGreater = right is null || left is not null && key(right).CompareTo(key(left)) <= 0;
                if (!(leftGreater && rightNotGreater))
                    break;
                (array[j - 1], array[j]) = (right, left);
            }
        }
    }

    private static void InsertSort<T>(IList<T> items, int count) where T : IComparable<T>
    {
        for (var i = 1; i < count; i++)
        {
            for (var j = i; j >= 1; j--)
            {
                var left = items[j - 1];
                var right = items[j];
                var leftGreater = left is null || left.CompareTo(right) > 0;
                var rightNotGreater = right is null || right.CompareTo(left) <= 0;
                if (!(leftGreater && rightNotGreater))
                    break;
                items[j - 1] = right!;
                items[j] = left!;
            }
        }
    }
}
