using System.Text.RegularExpressions;

namespace Orvelind.Tools.Content;

/// <summary>Fills the <c>$name</c> and <c>$(name)</c> places of one document for one use of it.</summary>
internal sealed partial class Parameters
{
    private readonly Dictionary<string, Node> values = [];
    private readonly HashSet<string> used = [];
    private readonly SceneObject? scope;

    /// <param name="document">Its <c>$name</c> keys declare the parameters and give their defaults.</param>
    /// <param name="arguments">Values that replace the defaults, already filled in by whoever gives them.</param>
    /// <param name="scope">The object that the document is being built into.</param>
    public Parameters(Node document, IEnumerable<Entry> arguments, SceneObject? scope)
    {
        this.scope = scope;
        foreach (var argument in arguments)
            values[argument.Key[1..]] = argument.Value;
        foreach (var declared in document.Entries.Where(IsParameter))
            if (!values.ContainsKey(declared.Key[1..]))
                values[declared.Key[1..]] = Fill(declared.Value);
    }

    public static bool IsParameter(Entry entry) =>
        entry.Key.StartsWith('$') && !entry.Key.StartsWith("$(", StringComparison.Ordinal);

    /// <summary>The given parameters with their values, for handing on to the document that this one extends.</summary>
    public IEnumerable<Entry> ValuesOf(IEnumerable<Entry> parameters) =>
        parameters.Select(entry => entry with { Value = values[entry.Key[1..]] });

    public bool IsUsed(Entry parameter) => used.Contains(parameter.Key[1..]);

    public Node Fill(Node node) =>
        node switch
        {
            ScalarNode { IsQuoted: false } scalar when Whole().IsMatch(scalar.Value) => ValueOf(
                scalar.Value[1..],
                node.At
            ),
            ScalarNode scalar => scalar with { Value = Fill(scalar.Value, node.At), Scope = scope },
            ListNode list => list with { Values = [.. list.Values.Select(Fill)], Scope = scope },
            _ => new MapNode(
                node.At,
                [.. node.Entries.Select(entry => new Entry(Fill(entry.Key, entry.At), Fill(entry.Value), entry.At))]
            )
            {
                Tag = node.Tag,
                Scope = scope,
            },
        };

    private string Fill(string text, Location at) =>
        !text.Contains('$') ? text : Within().Replace(text, match => ValueOf(match.Groups[1].Value, at).Text);

    private Node ValueOf(string name, Location at)
    {
        used.Add(name);
        return values.GetValueOrDefault(name) ?? throw at.Unknown("parameter", name, values.Keys);
    }

    [GeneratedRegex(@"^\$[A-Za-z]\w*$")]
    private static partial Regex Whole();

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Within();
}
