namespace Lamplight.Engine;

/// <summary>Sorts the engine's short lists that are nearly always in order already (cameras, canvases, hits).</summary>
internal static class NearlySorted
{
    /// <summary>An insertion sort: stable, in place, and without garbage.</summary>
    public static void Sort<T>(List<T> list, Func<T, T, bool> goesAfter)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && goesAfter(list[j], item))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
