namespace Lifeline.Platform;

/// <summary>Sorts a list in place by an integer key, keeping the list's order among equal keys.</summary>
internal static class StableOrder
{
    /// <summary>An insertion sort: stable, and it allocates nothing (pass a static lambda for <paramref name="key"/>).</summary>
    public static void Sort<T>(List<T> items, Func<T, int> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && key(items[j]) > key(item))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
