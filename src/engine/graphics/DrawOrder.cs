namespace Lamplight.Engine;

/// <summary>Keeps the short lists of what draws in turn (cameras, canvases) in drawing order.</summary>
internal static class DrawOrder
{
    /// <summary>An insertion sort: the list is short and nearly always in order already, and it makes no garbage.</summary>
    public static void Sort<T>(List<T> list, Func<T, T, bool> drawsAfter)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && drawsAfter(list[j], item))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
