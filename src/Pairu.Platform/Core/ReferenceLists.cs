namespace Pairu.Platform.Core;

/// <summary>
/// Removal by reference: destroyed engine objects all compare equal to each other (and to null), so
/// <see cref="List{T}.Remove"/> could take out the wrong one.
/// </summary>
internal static class ReferenceLists
{
    public static void RemoveReference<T>(this List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }
}
