namespace Orvelind.Service;

/// <summary>The name that a player goes by, as two names on one board or in one team would be mistaken for each
/// other: "Alder A.", "alder" and "AlderMoss" all go by "alder", and "acornbasi93" by "acornbasi".</summary>
public static class GivenName
{
    /// <summary>The leading letters, up to a space, a digit, a mark or a capital after a small letter, which starts a
    /// second word; in small letters.</summary>
    public static string Of(string? name)
    {
        var text = (name ?? "").Trim();
        var end = 0;
        while (
            end < text.Length
            && char.IsLetter(text[end])
            && (end == 0 || !char.IsUpper(text[end]) || !char.IsLower(text[end - 1]))
        )
            end++;
        return text[..end].ToLowerInvariant();
    }

    /// <summary>Whether two names would be taken for one player's.</summary>
    public static bool Same(string? a, string? b) => Of(a) is { Length: > 0 } given && given == Of(b);
}
