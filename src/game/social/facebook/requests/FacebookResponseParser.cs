namespace CorvaneModules.Facebook;

/// <summary>Reads Graph replies into permissions and users.</summary>
public interface IResponseParser
{
    List<string> ParsePermissions(Hashtable? table);

    FacebookUser? ParseUser(Hashtable? table);

    List<FacebookUser> ParseUserList(Hashtable? table);
}

/// <inheritdoc cref="IResponseParser"/>
/// <remarks>Only the first page of a list is read; paging links are ignored.</remarks>
public sealed class FacebookResponseParser : IResponseParser
{
    public List<string> ParsePermissions(Hashtable? table)
    {
        List<string> granted = [];
        if (table?["data"] is not ArrayList { Count: > 0 } data)
            return granted;
        foreach (var entry in data.OfType<Hashtable>())
            if (entry["permission"] is string permission && entry["status"] is string status && status == "granted")
                granted.Add(permission);
        return granted;
    }

    public FacebookUser? ParseUser(Hashtable? table) =>
        table is null ? null : JsonSerializer.HashtableToObject<FacebookUser>(table);

    public List<FacebookUser> ParseUserList(Hashtable? table) =>
        table?["data"] is ArrayList data
            ?
            [
                .. data.OfType<Hashtable>()
                    .Select(user => JsonSerializer.HashtableToObject<FacebookUser>(user) ?? new()),
            ]
            : [];
}
