namespace CorvaneModules.LiveConfiguration;

/// <summary>
/// An id that a list of the configuration need not name: where the list leaves it out, it stands right after the
/// entry of <paramref name="After"/>, as a copy of that entry under its own id, and after the ids that follow that
/// entry before it. Where the list names it, the list holds; where the list leaves out the entry it follows, it has
/// no place there.
/// </summary>
/// <param name="Id">The id that follows.</param>
/// <param name="After">The id that it follows.</param>
public sealed record ConfigFollower(string Id, string After)
{
    /// <summary>
    /// The entries of a list with each follower that <paramref name="listed"/> does not hold placed after the entries
    /// it follows, every entry of its own where it follows several. <paramref name="listed"/> is what the
    /// configuration names wherever it decides, the list's own ids when left out; the list is returned as it is when
    /// nothing follows.
    /// </summary>
    public static IReadOnlyList<T> Place<T>(
        IReadOnlyList<T> entries,
        Func<T, string> idOf,
        Func<T, string, T> copyAs,
        IReadOnlyCollection<ConfigFollower> followers,
        IReadOnlySet<string>? listed = null
    )
    {
        if (followers.Count == 0)
            return entries;
        var named = listed ?? entries.Select(idOf).ToHashSet(StringComparer.Ordinal);
        var placed = followers.Where(follower => !named.Contains(follower.Id)).ToList();
        if (placed.Count == 0)
            return entries;
        List<T> result = [];
        foreach (var entry in entries)
            Add(entry, idOf(entry), []);
        return result;

        // An entry, then what follows it and what follows those, each once on the way (a follower of itself stops).
        void Add(T entry, string id, HashSet<string> path)
        {
            result.Add(entry);
            if (!path.Add(id))
                return;
            foreach (var follower in placed)
                if (follower.After == id && !path.Contains(follower.Id))
                    Add(copyAs(entry, follower.Id), follower.Id, path);
            path.Remove(id);
        }
    }

    /// <summary>The ids of a list with the followers that it leaves out placed after theirs.</summary>
    public static IReadOnlyList<string> Place(
        IReadOnlyList<string> ids,
        IReadOnlyCollection<ConfigFollower> followers,
        IReadOnlySet<string>? listed = null
    ) => Place(ids, id => id, (_, id) => id, followers, listed);
}

/// <summary>Reads a section through another getter and hands out what <paramref name="amend"/> makes of it, made
/// again only when the section is another.</summary>
public sealed class AmendedConfigGetter<T>(IConfigGetter<T> configGetter, Func<T, T> amend) : IConfigGetter<T>
    where T : class
{
    private (T? Read, T? Amended) last;

    public T Get()
    {
        var section = configGetter.Get();
        if (section is null)
            return section!;
        var (read, amended) = last;
        if (ReferenceEquals(read, section))
            return amended!;
        amended = amend(section);
        last = (section, amended);
        return amended;
    }
}
