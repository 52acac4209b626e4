using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Code.Settings;

/// <summary>What a block of a legal page is shown as.</summary>
public enum LegalPageBlockKind
{
    Heading,
    Paragraph,
    Item,
}

/// <summary>One heading, paragraph or item of a list of a legal page, as plain text.</summary>
public readonly record struct LegalPageBlock(LegalPageBlockKind Kind, string Text);

/// <summary>
/// Reads a legal page's HTML into the blocks the game shows: headings, paragraphs and the items of lists. Any
/// service may serve its own page, so whatever else the HTML holds is read as plain text and never run or followed.
/// </summary>
public static partial class LegalPageText
{
    /// <summary>More than any policy needs; a larger page is cut there rather than freeze the view.</summary>
    public const int LongestText = 200_000;

    public static List<LegalPageBlock> Read(string html)
    {
        if (html.Length > LongestText)
            html = html[..LongestText];
        html = Hidden().Replace(html, " ");
        var blocks = new List<LegalPageBlock>();
        var kind = LegalPageBlockKind.Paragraph;
        var text = new StringBuilder();
        var at = 0;
        foreach (Match tag in Tag().Matches(html))
        {
            AppendSource(tag.Index);
            at = tag.Index + tag.Length;
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            var starts = tag.Groups["end"].Length == 0;
            if (name == "br")
            {
                text.Append('\n');
                continue;
            }
            if (!IsBlock(name))
                continue;
            Flush();
            kind =
                !starts ? LegalPageBlockKind.Paragraph
                : name is ['h', >= '1' and <= '6'] ? LegalPageBlockKind.Heading
                : name == "li" ? LegalPageBlockKind.Item
                : LegalPageBlockKind.Paragraph;
        }
        AppendSource(html.Length);
        Flush();
        return blocks;

        // A line break of the source is a space; only a br breaks the line.
        void AppendSource(int end)
        {
            var from = text.Length;
            text.Append(html, at, end - at);
            text.Replace('\n', ' ', from, text.Length - from).Replace('\r', ' ', from, text.Length - from);
        }

        void Flush()
        {
            var plain = Plain(text.ToString());
            text.Clear();
            if (plain.Length > 0)
                blocks.Add(new(kind, plain));
        }
    }

    private static bool IsBlock(string name) =>
        name
            is "p"
                or "div"
                or "li"
                or "ul"
                or "ol"
                or "section"
                or "article"
                or "header"
                or "footer"
                or "main"
                or "body"
                or "blockquote"
                or "table"
                or "tr"
                or ['h', >= '1' and <= '6'];

    /// <summary>Entities decoded, and each run of spaces made one, keeping the breaks that a br asked for.</summary>
    private static string Plain(string text) =>
        string.Join(
            '\n',
            WebUtility
                .HtmlDecode(text)
                .Split('\n')
                .Select(line => Spaces().Replace(line, " ").Trim())
                .Where(line => line.Length > 0)
        );

    [GeneratedRegex(@"<(?<end>/?)(?<name>[a-zA-Z][a-zA-Z0-9]*)\b[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(
        @"<!--.*?-->|<[!?][^>]*>|<(head|script|style|template)\b[^>]*>.*?</\1\s*>",
        RegexOptions.Singleline | RegexOptions.IgnoreCase
    )]
    private static partial Regex Hidden();

    [GeneratedRegex(@"[ \t\r\f\v\u00A0]+")]
    private static partial Regex Spaces();
}
