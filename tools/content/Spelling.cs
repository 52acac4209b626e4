namespace Orvelind.Tools.Content;

/// <summary>Finds the name that a misspelt one most likely meant.</summary>
public static class Spelling
{
    /// <summary>The tail of an error message; empty when there is nothing to choose from.</summary>
    public static string Suggest(string name, IEnumerable<string> valid) =>
        valid.Order(StringComparer.Ordinal).MinBy(candidate => Distance(name, candidate)) is { } nearest
            ? $"; did you mean '{nearest}'?"
            : "";

    private static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i <= to.Length; i++)
            {
                var change = char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1;
                (diagonal, row[i]) = (row[i], Math.Min(diagonal + change, Math.Min(row[i], row[i - 1]) + 1));
            }
        }
        return row[^1];
    }
}
