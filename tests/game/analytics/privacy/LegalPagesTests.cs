/*
 * Checks that LegalPageText.Read turns a page's HTML into heading, paragraph and item blocks of
 * plain text, dropping scripts, styles, comments, the title and empty blocks, and that it stops
 * early on very long input.
 */
using Code.Settings;

namespace Orvelind.Game.Tests;

public sealed class LegalPagesTests
{
    [Theory]
    [InlineData(
        "<!DOCTYPE html><html><head><title>T</title><style>p{}</style></head><body><h1>Privacy</h1>\n<p>One\n  two&nbsp;&amp; three</p></body></html>",
        "Heading:Privacy|Paragraph:One two & three"
    )]
    [InlineData("<ul><li>a <b>bold</b> word</li><li>b<br>c</li></ul><p></p>", "Item:a bold word|Item:b\nc")]
    [InlineData(
        "loose <script>alert(1)</script>text<h2>After</h2>tail<!-- gone -->",
        "Paragraph:loose text|Heading:After|Paragraph:tail"
    )]
    [InlineData("<p>[C] 900 &lt;b&gt; <a href='https://elsewhere.example'>link</a></p>", "Paragraph:[C] 900 <b> link")]
    public void APageIsReadAsPlainBlocks(string html, string expected) =>
        Assert.Equal(
            expected,
            string.Join('|', LegalPageText.Read(html).Select(block => $"{block.Kind}:{block.Text}"))
        );

    [Fact]
    public void AnOverlongPageIsCutRatherThanReadWhole()
    {
        // Each repeat is 11 characters and one block, so reading everything would give LongestText
        // blocks. A cut after LongestText characters leaves about one in eleven, just under the
        // tenth allowed.
        var html = string.Concat(Enumerable.Repeat("<p>word</p>", LegalPageText.LongestText));
        Assert.True(LegalPageText.Read(html).Count < LegalPageText.LongestText / 10);
    }
}
