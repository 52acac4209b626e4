/*
 * Exercises the mapping between typed records and JSON text, using small private record types
 * whose properties name their keys through attributes. Most tests go through the static
 * serializer; one builds its own encoder over a repository to cover type maps prepared on several
 * threads. GardenText ties the class together: it is the expected output, the input to decode and
 * the seed for the mutation test. A change to Garden, to the values set in the first test or to
 * the stored format therefore has to be made in that text too.
 */
using CorvaneModules.JSON;
using CsCheck;
using Orvelind.Testing;

namespace Orvelind.Core.Tests;

public sealed class JsonSerializerTests
{
    /// <summary>
    /// Keys stand in alphabetical order. "$type" appears under "beds" and "pride", where a Rose
    /// sits in a place declared as Plant, but not under "rose", whose declared type already says
    /// it. "limit" and "next" are null and left out, while "keep" is null and written because its
    /// attribute asks for that.
    /// </summary>
    private const string GardenText = """
        {"beds":{"north":{"$type":"rose","age":0,"thorns":1}},"coins":9007199254740993,"day":"03/07/2021 14:05:09","keep":null,"plants":[{"age":0},null],"pride":{"$type":"rose","age":0,"thorns":3},"rose":{"age":0,"thorns":2},"rows":[1,2],"season":1,"tint":"FF000080"}
        """;

    private enum Season
    {
        Spring,
        Summer,
    }

    /// <summary>
    /// Unknown is deliberately not the zero value, so a fallback to it can be told from a fallback
    /// to the default, which would be Sun.
    /// </summary>
    private enum Weather
    {
        Sun,
        Unknown,
    }

    [Fact]
    public void ARecordIsWrittenInTheStoredFormatAndReadsBack()
    {
        // Several values test a loss or a limit: 2^53 + 1 has no exact double, the 500
        // milliseconds are dropped by the date format, and the colour parts 2 and -1 are clamped,
        // giving FF and 00, while 0.5 becomes 80.
        var garden = new Garden
        {
            Beds = new() { ["north"] = new Rose { Thorns = 1 } },
            Coins = (1L << 53) + 1,
            Day = new DateTime(2021, 3, 7, 14, 5, 9, 500),
            Plants = [new Plant(), null],
            Pride = new Rose { Thorns = 3 },
            Rose = new Rose { Thorns = 2 },
            Rows = [1, 2],
            Season = Season.Summer,
            Tint = new Color(2, -1, 0, 0.5f),
        };
        Assert.Equal(GardenText, JsonSerializer.Encode(garden));
        // Garden has no value equality, so the round trip is judged by encoding the decoded record
        // again and comparing texts.
        Assert.Equal(GardenText, JsonSerializer.Encode(JsonSerializer.Decode<Garden>(GardenText)));
        // A null list is still written as null, unlike the null "limit" and "next" above.
        Assert.Contains("\"plants\":null", JsonSerializer.Encode(new Garden()));
    }

    [Fact]
    public void RecordsWhoseTypesWereMappedAheadOnOtherThreadsAreWrittenAndReadTheSame()
    {
        var repository = new EncoderRepository();
        Type[] types = [typeof(Garden), typeof(Rose), typeof(Plant), typeof(Season), typeof(Color), typeof(string)];
        // Each of the four passes prepares the same six types in one shared cache, so the passes
        // can meet on the same type at the same time.
        Parallel.For(0, 4, _ => Array.ForEach(types, repository.TypeInfoCache.Prepare));
        var json = new Json(repository);

        Assert.Equal(GardenText, json.Encode(json.Decode<Garden>(GardenText)));
    }

    [Fact]
    public void DecodingLeavesTheTableAsItWasAndReachesInheritedPrivateSetters()
    {
        var table = JsonText.ParseTable("""{"$type":"rose","age":4,"unmapped":[]}""");
        // The second pass fails if the first removed "$type" or another key from the caller's
        // table.
        for (var pass = 0; pass < 2; pass++)
        {
            var rose = Assert.IsType<Rose>(JsonSerializer.HashtableToObject<Plant>(table));
            // Age is declared on Plant with a private setter, yet is filled on a Rose; WasRead
            // shows that PostDeserialize ran. The unmapped key is ignored.
            Assert.Equal((4, true), (rose.Age, rose.WasRead));
        }
        // The id is resolved among the subclasses of the requested type, so the same "rose" gives
        // a Paint here and a Rose above.
        Assert.IsType<Paint>(JsonSerializer.HashtableToObject<Supply>(table));
        // An id that no subclass carries gives null, not a plain Plant.
        Assert.Null(JsonSerializer.Decode<Plant>("""{"$type":"thistle"}"""));
    }

    [Fact]
    public void OnlyTheTextFormNamesTheTypeOfTheRoot()
    {
        Assert.Contains("\"$type\":\"rose\"", JsonSerializer.Encode(new Rose()));
        Assert.False(JsonSerializer.ObjectToHashtable(new Rose()).ContainsKey("$type"));
    }

    [Fact]
    public void ASubclassWithoutAnIdIsRefusedUnlessItOptsOut()
    {
        // Weed has no id, so its type could not be restored from the list; encoding throws rather
        // than lose it silently.
        Assert.Throws<JsonException>(() => JsonSerializer.Encode(new List<Plant> { new Weed() }));
        var text = JsonSerializer.Encode(new List<Plant> { new Moss() });
        // Moss opts out of that check and is written without an id, so it comes back as a Plant.
        // IsType compares the exact type.
        Assert.IsType<Plant>(Assert.Single(JsonSerializer.Decode<List<Plant>>(text)!));
    }

    /// <summary>
    /// A numeric string is parsed and an unreadable one becomes 0. Fractions round half to even, so
    /// 2.5 gives 2 while 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("\"12\"", 12)]
    [InlineData("\"abc\"", 0)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    public void IntegersAreReadLeniently(string json, int expected) =>
        Assert.Equal(expected, JsonSerializer.Decode<int>(json));

    /// <summary>
    /// The exception type tells the cause: a value of another kind is a cast error, 3e9 exceeds the
    /// int maximum of 2147483647, and byte is refused as a target type even though 1 would fit.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "null", typeof(InvalidCastException))]
    [InlineData(typeof(int), "3e9", typeof(OverflowException))]
    [InlineData(typeof(bool), "1", typeof(InvalidCastException))]
    [InlineData(typeof(Garden), "[]", typeof(InvalidCastException))]
    [InlineData(typeof(DateTime), "\"soon\"", typeof(FormatException))]
    [InlineData(typeof(byte), "1", typeof(JsonException))]
    public void AValueOfTheWrongKindFails(Type type, string json, Type error) =>
        Assert.Throws(error, () => JsonSerializer.Decode(type, json));

    /// <summary>
    /// The "#" and "0x" prefixes are both accepted. Six digits imply an alpha of 1, eight give it
    /// last (80 is 128 of 255), and unreadable text gives zero for every part, alpha included.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1, 0, 128 / 255f)]
    [InlineData("0x00FF00", 0, 1, 1)]
    [InlineData("xyz", 0, 0, 0)]
    public void ColoursAreReadFromHexadecimal(string text, float red, float green, float alpha) =>
        Assert.Equal(new Color(red, green, 0, alpha), JsonSerializer.HashtableToObject<Color>(text));

    [Fact]
    public void BadEnumValuesAreLoggedAndCostNothingElse()
    {
        using var log = new LogRecorder();
        // Neither 7 nor "x" is a Season, so each becomes the zero value Spring with an error
        // logged, and the rest of the list survives.
        Assert.Equal(
            [Season.Summer, Season.Spring, Season.Spring],
            JsonSerializer.Decode<List<Season>>("""["Summer",7,"x"]""")
        );
        // An enum with an Unknown member falls back to that member instead, and logs only a
        // warning.
        Assert.Equal(Weather.Unknown, JsonSerializer.Decode<Weather>("\"Hail\""));
        Assert.Equal([LogKind.Error, LogKind.Error, LogKind.Warning], log.Lines.Select(line => line.Kind));
    }

    /// <summary>
    /// A lone object counts as a sequence of one. Text is no record at all, so the sequence itself
    /// is null and so is the count.
    /// </summary>
    [Theory]
    [InlineData("""{"age":1}""", 1)]
    [InlineData("""[{"age":1},{"age":2}]""", 2)]
    [InlineData("\"text\"", null)]
    public void ARawValueHoldsOneRecordOrMany(string json, int? count) =>
        Assert.Equal(count, JsonSerializer.Decode<MiniJSONValue>(json)!.GetValuesAsIEnumerable<Plant>()?.Count());

    [Fact]
    public void ARecordThatContainsItselfFailsWithoutEndingTheProcess()
    {
        var garden = new Garden();
        garden.Next = garden;
        // This exception can be caught, whereas a real stack overflow would end the whole test
        // process.
        Assert.Throws<InsufficientExecutionStackException>(() => JsonSerializer.Encode(garden));
    }

    [Fact]
    public void MutatedTextDecodesOrFailsWithAConversionError()
    {
        using var log = new LogRecorder();
        string[] splinters =
        [
            "",
            "{",
            "}",
            "[",
            "]",
            "\"",
            "\\",
            ",",
            ":",
            "null",
            "1e999",
            "-",
            "\\u",
            "true",
            "{\"next\":",
        ];
        var splinter = Gen.Int[0, splinters.Length - 1].Select(index => splinters[index]);
        // Each sample makes one to three edits, each cutting up to six characters at a place and
        // putting a splinter there.
        Gen.Select(Gen.Int[0, GardenText.Length], Gen.Int[0, 6], splinter)
            .Array[1, 3]
            .Sample(
                edits =>
                {
                    var text = GardenText;
                    // Edits apply in turn and may shorten the text, so place and end are clamped
                    // to its current length, not to that of GardenText.
                    foreach (var (place, length, inserted) in edits)
                        text =
                            text[..Math.Min(place, text.Length)]
                            + inserted
                            + text[Math.Min(place + length, text.Length)..];
                    // Decoding may succeed or fail with one of these three types; any other
                    // exception makes the sample fail and reports the edits.
                    return Record.Exception(() => JsonSerializer.Decode<Garden>(text))
                        is null
                            or InvalidCastException
                            or FormatException
                            or OverflowException;
                },
                iter: 20_000,
                threads: 1
            );
    }

    private class Plant : IJsonSerializationCallback
    {
        [JsonSerializable("age")]
        public int Age { get; private set; }

        public bool WasRead { get; private set; }

        public void PreSerialize() { }

        public void PostDeserialize() => WasRead = true;
    }

    [JsonType("rose")]
    private sealed class Rose : Plant
    {
        [JsonSerializable("thorns")]
        public int Thorns { get; set; }
    }

    private sealed class Weed : Plant;

    [JsonOmitValidatingPolymorphism]
    private sealed class Moss : Plant;

    private abstract class Supply;

    /// <summary>
    /// Shares its id with Rose on purpose, under an unrelated base class.
    /// </summary>
    [JsonType("rose")]
    private sealed class Paint : Supply;

    private sealed class Garden
    {
        [JsonSerializable("beds")]
        public Dictionary<string, Plant>? Beds { get; set; }

        [JsonSerializable("coins")]
        public long Coins { get; set; }

        [JsonSerializable("day")]
        public DateTime Day { get; set; }

        [JsonSerializable("keep", NullOmissionOption.NeverOmitNull)]
        public string? Keep { get; set; }

        [JsonSerializable("limit")]
        public int? Limit { get; set; }

        [JsonSerializable("next")]
        public Garden? Next { get; set; }

        [JsonSerializable("plants")]
        public List<Plant?>? Plants { get; set; }

        [JsonSerializable("pride")]
        public Plant? Pride { get; set; }

        [JsonSerializable("rose")]
        public Rose? Rose { get; set; }

        [JsonSerializable("rows")]
        public int[]? Rows { get; set; }

        [JsonSerializable("season")]
        public Season Season { get; set; }

        [JsonSerializable("tint")]
        public Color Tint { get; set; }
    }
}
