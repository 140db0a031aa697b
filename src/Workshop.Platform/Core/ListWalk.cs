namespace Workshop.Platform;

/// <summary>
/// Walking an object's components or children while their callbacks run: a callback may destroy or move items,
/// which shifts the list under the walk.
/// </summary>
internal static class ListWalk
{
    /// <summary>The index of <paramref name="item"/> after its callback ran at <paramref name="index"/>, so the walk goes on with the next one.</summary>
    public static int After<T>(IReadOnlyList<T> list, int index, T item)
        where T : class
    {
        if (index < list.Count && ReferenceEquals(list[index], item)) return index;
        for (int i = Math.Min(index, list.Count) - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item)) return i;
        }

        // The item itself left: the next one now sits where it was.
        return index - 1;
    }
}
