/*
 * Covers the untyped layer, where JSON text becomes a tree of Hashtable, ArrayList, string, bool,
 * number and null, and is written back. Fixed examples pin number types, error positions and the
 * exact output, and generated trees check that writing and reading agree. Reading reports broken
 * text by returning null and setting LastErrorIndex, while writing throws a JsonException.
 */
using CorvaneModules.JSON;
using CsCheck;

namespace Orvelind.Core.Tests;

public sealed class JsonTextTests
{
    private static readonly Gen<string> AnyText = Gen.String[Gen.Char, 0, 8];

    /// <summary>
    /// Numbers are whole eighths, which a double holds exactly and which need few digits, so no
    /// rounding blurs the round trip. Duplicate keys are dropped first, as ToDictionary throws on
    /// them.
    /// </summary>
    private static readonly Gen<object?> AnyTree = Gen.Recursive<object?>(
        (depth, child) =>
        {
            // From depth 3 on, lists and tables are empty, which ends the recursion.
            var width = depth < 3 ? 4 : 0;
            return Gen.OneOf(
                Gen.Const((object?)null),
                Gen.Bool.Select(flag => (object?)flag),
                Gen.Int.Select(number => (object?)(number / 8.0)),
                AnyText.Select(text => (object?)text),
                child.List[0, width].Select(items => (object?)new ArrayList(items)),
                Gen.Select(AnyText, child)
                    .List[0, width]
                    .Select(members =>
                        (object?)new Hashtable(members.DistinctBy(member => member.Item1).ToDictionary())
                    )
            );
        }
    );

    /// <summary>
    /// 9007199254740993 is 2^53 + 1 and would become ...992 as a double, so it is kept as a long; a
    /// plain 1 is a double.
    /// </summary>
    [Fact]
    public void NumbersAreDoublesUnlessADoubleWouldRoundThem() =>
        Assert.Equal(
            [1.0, 2.5, -1e-7, 9007199254740993L, long.MaxValue],
            JsonText.ParseList("[1, 2.5, -1E-07, 9007199254740993, 9223372036854775807]")!.Cast<object>()
        );

    /// <summary>
    /// The index is that of the first character that does not fit, or the text's length when it
    /// ends too early: in "[1,]" it is 3, the closing bracket.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{\"a\":1,\"b\":", 11)]
    [InlineData("[1,]", 3)]
    [InlineData("[-]", 1)]
    [InlineData("\"\\u12\"", 3)]
    [InlineData("{} x", 3)]
    [InlineData("[{\"a\":[1,{\"b\":", 14)]
    public void BrokenTextGivesNothingAndSaysWhere(string text, int index)
    {
        Assert.Null(JsonText.Parse(text));
        Assert.Equal(index, JsonText.LastErrorIndex);
        // Nothing of the broken text is left over for the next, and a key given twice keeps its last value.
        var next = JsonText.ParseTable("""{"a": [1, {"b": "x\\y"}], "a": [2, "z"], "c": {}}""")!;
        Assert.Equal("""{"a":[2,"z"],"c":{}}""", JsonText.Write(next));
    }

    [Fact]
    public void WritesTheStoredFormat()
    {
        // The float widens to double and is written with 15 significant digits. The int key 1
        // becomes a string and sorts before "b"; é is escaped but the slash is not.
        var tree = new Hashtable { ["b"] = new object?[] { 0.1f, long.MinValue, 'c', null }, [1] = "\n\"é/" };
        Assert.Equal(
            """{"1":"\n\"\u00e9/","b":[0.100000001490116,-9223372036854775808,"c",null]}""",
            JsonText.Write(tree)
        );
        Assert.Equal("{\n    \"a\": [\n        true\n    ]\n}", JsonText.WritePretty(JsonText.Parse("{\"a\":[true]}")));
        Assert.Equal("é/", JsonText.Parse("\"\\u00E9\\/\""));
    }

    [Fact]
    public void RefusesToWriteWhatCouldNotBeReadBack()
    {
        // A list that contains itself would be written without end.
        var loop = new ArrayList();
        loop.Add(loop);
        foreach (var value in new object[] { loop, double.NaN, float.PositiveInfinity, new Version() })
            Assert.Throws<JsonException>(() => JsonText.Write(value));
    }

    /// <summary>
    /// Half a million openings must be turned down by returning null, not by running out of stack.
    /// </summary>
    [Theory]
    [InlineData("[")]
    [InlineData("{\"a\":")]
    public void EndlessNestingIsRejected(string opening) =>
        Assert.Null(JsonText.Parse(string.Concat(Enumerable.Repeat(opening, 500_000))));

    [Fact]
    public void AnyTreeIsWrittenAsStandardJsonAndReadsBack() =>
        AnyTree.Sample(
            tree =>
            {
                var text = JsonText.Write(tree);
                // The platform's own parser throws if the text is not valid JSON.
                System.Text.Json.JsonDocument.Parse(text).Dispose();
                // Hashtables and ArrayLists have no value equality, so texts are compared; this
                // works because keys are written in sorted order.
                Assert.Equal(text, JsonText.Write(JsonText.Parse(JsonText.WritePretty(tree))));
            },
            iter: 2000
        );
}
