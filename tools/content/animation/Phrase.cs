namespace Orvelind.Tools.Content.Animation;

/// <summary>A line such as <c>leaf at 10 20 rotate 5</c>: a head, then keywords that each have their own words.</summary>
internal sealed class Phrase
{
    private readonly Dictionary<string, List<Node>> clauses = [];
    private readonly string[] keywords;
    private readonly Location at;

    public Phrase(Node node, params string[] keywords)
    {
        this.keywords = keywords;
        at = node.At;
        var clause = Head;
        foreach (var word in WordsOf(node))
        {
            if (!keywords.Contains(word.Text))
                clause.Add(word);
            else if (!clauses.TryAdd(word.Text, clause = []))
                throw at.Error($"'{word.Text}' is given twice");
        }
    }

    /// <summary>The words before the first keyword.</summary>
    public List<Node> Head { get; } = [];

    public static List<Node> WordsOf(Node node) =>
        [
            .. node
                .Items.SelectMany(item => item.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(word => new ScalarNode(node.At, word)),
        ];

    /// <summary>The words after a keyword, or null when it is not there.</summary>
    public List<Node>? Words(string keyword, int least = 1, int most = 1) =>
        !clauses.TryGetValue(keyword, out var words) ? null
        : words.Count < least ? throw at.Error($"'{keyword}' needs {least} value{(least == 1 ? "" : "s")}")
        : AtMost(words, most);

    public bool Has(string keyword) => Words(keyword, 0, 0) is not null;

    public float? Number(string keyword) => Words(keyword)?[0].Number;

    public List<Node> AtMost(List<Node> words, int most) =>
        words.Count <= most ? words : throw at.Unknown("word", words[most].Text, keywords);
}
