/*
 * Pins down how entities and their components travel to and from JSON. The first half feeds text
 * straight to the codec, including broken text and many threads at once, and the second half goes
 * through entities, whose components are created from a template and then overlaid with a level's
 * data. Most expectations are exact strings, so a change in number format or key order shows up as
 * a failure. The codec reports its last fault through static calls, which is why the fault is read
 * right after the decode it belongs to.
 */
using ECS;

namespace Match3.Logic.Tests;

public class EntityJsonTests
{
    [Theory]
    [InlineData("""{"a":1,,"a":[2.50,,true,null],} trailing""", """{"a":[2.5,true,null]}""")]
    [InlineData("[9007199254740993,0.00001,1e15,-2.0]", "[9007199254740993,1E-05,1E+15,-2]")]
    [InlineData("""["é\/\x\n\u0041\""]""", """["\u00e9/\nA\""]""")]
    public void TextIsReadLenientlyAndWrittenInOneForm(string text, string expected) =>
        Assert.Equal(expected, EntityJsonCodec.jsonEncode(EntityJsonCodec.jsonDecode(text)));

    /// <summary>
    /// The index is where reading stopped, counted from 0. In the nested case the o of oops is
    /// character 10, the unfinished list stops at 8, which is the length of its text, and the cut
    /// escape points at 4, its first hex digit.
    /// </summary>
    [Theory]
    [InlineData("oops", 0)]
    [InlineData("""{"a":{"b":oops}}""", 10)]
    [InlineData("""{"a":[1,""", 8)]
    [InlineData("""["\u12""", 4)]
    public void MalformedTextIsReportedHoweverDeepTheFault(string text, int index)
    {
        Assert.Null(EntityJsonCodec.jsonDecode(text));
        Assert.False(EntityJsonCodec.lastDecodeSuccessful());
        Assert.Equal(index, EntityJsonCodec.getLastErrorIndex());
        Assert.Throws<FormatException>(() => ComponentHelper.CreateEntityFromJson(text));
    }

    /// <summary>
    /// The pieces' templates are decoded on the thread pool while the game's thread reads and writes other JSON: each
    /// thread's texts come out whole, and each reads back its own last fault.
    /// </summary>
    [Fact]
    public void ThreadsDecodeAndEncodeAtOnceWithoutMixingTheirTexts()
    {
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(
            0,
            8,
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            thread =>
            {
                // Even and odd threads break at different places, 0 and 10, so a fault position
                // leaking from one thread into another gives a wrong index instead of passing by
                // luck.
                var (broken, index) = thread % 2 == 0 ? ("oops", 0) : ("{\"a\":{\"b\":oops}}", 10);
                for (var round = 0; round < 400; round++)
                {
                    // The list holds between 0 and 13 numbers, depending on thread and round, so
                    // texts of unequal length are being built at the same moment.
                    var list = string.Join(',', Enumerable.Range(0, thread + round % 7));
                    var text = $"{{\"thread\":{thread},\"round\":{round},\"list\":[{list}]}}";
                    // The text already has the form that the encoder writes, with no spaces and
                    // whole numbers, so decoding and encoding must give back exactly the same
                    // characters.
                    if (EntityJsonCodec.jsonEncode(EntityJsonCodec.jsonDecode(text)) != text)
                        faults.Add(text);
                    if (EntityJsonCodec.jsonDecode(broken) is not null || EntityJsonCodec.getLastErrorIndex() != index)
                        faults.Add(broken);
                }
            }
        );
        // Faults are gathered in a bag that threads may share and judged here, so a failure lists
        // the texts that went wrong.
        Assert.Empty(faults);
    }

    /// <summary>
    /// An empty list stays on one line while an empty object breaks over two. The float 0.3f is
    /// written as the double it widens to, with 15 significant digits, hence 0.300000011920929.
    /// </summary>
    [Fact]
    public void ThePrettyFormIndents() =>
        Assert.Equal(
            "{\n    \"a\": [],\n    \"b\": {\n    },\n    \"c\": 0.300000011920929\n}",
            new EntityJsonObject
            {
                ["a"] = new List<object?>(),
                ["b"] = new EntityJsonObject(),
                ["c"] = 0.3f,
            }.toPrettyJson()
        );

    /// <summary>
    /// A value that cannot be used leaves the template's: 2.5 for a whole number, or a direction of
    /// 99. Text is converted where it can be, so '7' gives 7, '0,5' gives 0.5 and 'Down' gives 3. A
    /// point is replaced whole, so an overlay with x alone sets y to 0, and a list is replaced too,
    /// ending empty when its overlay is no list or names an unknown id.
    /// </summary>
    [Theory]
    [InlineData("Health", "{'Hitpoints':2}", "{'Hitpoints':2.5}", "{'Hitpoints':2}")]
    [InlineData("Health", "{'Hitpoints':2}", "{'Hitpoints':'7'}", "{'Hitpoints':7}")]
    [InlineData("Matchable", "{'min':4}", "{'max':5}", "{'min':4,'max':5}")]
    [InlineData("InputBlocker", "{}", "{'blockDurationWhenRemoved':'0,5'}", "{'blockDurationWhenRemoved':0.5}")]
    [InlineData("Rotatable", "{'Direction':1}", "{'Direction':99}", "{'Direction':1}")]
    [InlineData("Rotatable", "{'Direction':1}", "{'Direction':'Down'}", "{'Direction':3}")]
    [InlineData("Teleport", "{'target':{'x':1,'y':1}}", "{'target':{'x':2}}", "{'target':{'x':2,'y':0}}")]
    [InlineData("AttackStopper", "{'As2S':['Rocket']}", "{'As2S':5}", "{'As2S':[]}")]
    [InlineData("Attacker", "{'g':[{'id':'Line','d':'{}'}]}", "{'g':[{'id':'Unknown'}]}", "{'g':[]}")]
    public void DataIsLaidOverTheTemplate(string component, string template, string overlay, string expected)
    {
        // Single quotes keep the cases readable; they become double quotes here, in the expected
        // text as well as in the input.
        string Wrap(string record) => $"{{'{component}':{record}}}".Replace('\'', '"');
        var entity = ComponentHelper.CreateEntityFromJson(Wrap(template))!;
        entity.DeserializeComponentsFromJson(Wrap(overlay), nonTemplateComponentsAllowed: false);
        Assert.Equal(Wrap(expected), entity.ToJson());
    }

    [Fact]
    public void AnAttackerKeepsItsGroupsWhenWrittenAndWhenOverlaidWithoutAny()
    {
        var entity = new Entity(null);
        var line = new LineTargetGroup();
        entity.AddComponent<Attacker>().Groups.Add(line);
        // The text is thrown away: the call is made to show that writing does not disturb the
        // groups held in memory. The overlay that follows names the component but no groups, and
        // the very same instance must survive both.
        entity.ToJson();
        entity.DeserializeComponentsFromJson("""{"Attacker":{}}""", nonTemplateComponentsAllowed: true);
        Assert.Same(line, Assert.Single(entity.Require<Attacker>().Groups));
    }

    [Fact]
    public void EveryComponentReadsBackWhatItWrites()
    {
        var entity = new Entity(null);
        // Ids run from 0 without gaps, so a newly added component is covered here without a change
        // to the test. Comparing the two texts finds a field that is written but not read back.
        for (var id = 0; id < ComponentHelper.NumberOfComponents; id++)
            entity.AddComponent(id);
        Assert.Equal(entity.ToJson(), ComponentHelper.CreateEntityFromJson(entity.ToJson())!.ToJson());
    }

    [Fact]
    public void TheProbeOfAKindHoldsNothingOfThePreviousKind()
    {
        // Asking for the b piece first makes its Colorable part of the last probe. The Crate type
        // has no template here, so its probe must come out with the Identifiable alone.
        Assert.NotNull(PieceSet.Basic()['b'].GetEntity().GetComponent<Colorable>());
        var only = Assert.Single(new EntityType("Crate").GetEntity().GetComponents());
        Assert.Equal("Crate", Assert.IsType<Identifiable>(only).Id);
    }
}
