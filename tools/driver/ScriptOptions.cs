namespace Orvelind.Tools.Driver;

/// <summary>
/// The command line that a script names for itself in its <c># options:</c> lines, such as the fixed moment that its
/// clock starts at: a script played by itself meets the same week, size and seed as its test does.
/// </summary>
public static class ScriptOptions
{
    public const string Prefix = "# options:";

    /// <summary>
    /// The script's options with their values, leaving out each one that the command line gives already
    /// (<paramref name="given"/>, names such as <c>--start</c>): what is typed wins over what the script says.
    /// </summary>
    public static List<string> Missing(IEnumerable<string> lines, IReadOnlySet<string> given)
    {
        List<string> missing = [];
        var keeping = false;
        foreach (
            var word in lines
                .Where(line => line.StartsWith(Prefix, StringComparison.Ordinal))
                .SelectMany(line => line[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        )
        {
            // A name starts each option; the words after it, up to the next name, are its values.
            if (word.StartsWith("--", StringComparison.Ordinal))
                keeping = !given.Contains(word.Split('=')[0]);
            if (keeping)
                missing.Add(word);
        }
        return missing;
    }
}
