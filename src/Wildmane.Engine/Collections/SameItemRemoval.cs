namespace Wildmane.Engine.Collections;

/// <summary>
/// Takes an object out of a list by identity. <see cref="List{T}.Remove"/> asks the type's default equality
/// comparer, which the runtime makes on its first use for each type: a list that is first shortened deep into
/// play would make that garbage then.
/// </summary>
public static class SameItemRemoval
{
    /// <summary>Removes the first entry that is this very object; whether one was there.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }

        return false;
    }
}
