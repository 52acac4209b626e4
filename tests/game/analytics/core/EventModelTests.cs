/*
 * Tests how event classes become definitions with numbered parameters, and how logged events are
 * decorated, reported on and stored. The definition tests call EventDefinition and
 * EventDefinitions directly; the logging tests run an analytics instance from Start, inherited
 * from AnalyticsRig, and watch it through EventLogged and the pool files. The private classes at
 * the end supply the event shapes: valid ones, one with an inherited name, one with a refused
 * value type. Decorators must be registered before an event is logged, because they fill in the
 * parameters that the event leaves unset.
 */
using System.Security.Cryptography;
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace Orvelind.Game.Tests;

public sealed class EventModelTests : AnalyticsRig
{
    [Fact]
    public void OwnAndInheritedParametersAreNumberedTogetherByNameWhateverTheirCase()
    {
        // Numbers run separately for each prefix, while the order is by member name without regard
        // to case. That puts crop between Context and FlowLocation as s_param4; an ordinal sort
        // would put it after the capitalised names and make it s_param6.
        var slots = EventDefinition
            .Of(typeof(Harvest))
            .EventParams.Select(param => $"{param.MemberName}={param.ParamName}");
        Assert.Equal(
            "AllActiveFeatureInstances=s_param1 AllActiveFeatureTypes=s_param2 At=ts_param1 ConfigVersion=i_param1 Context=s_param3 "
                + "crop=s_param4 FlowLocation=s_param5 LevelSessionId=s_param6 UserLives=i_param2 UserProgression=i_param3",
            string.Join(' ', slots)
        );
        // The hash is the lower-case hex MD5 of the event name, the fixed columns and then the
        // parameter with its slot. InheritedName has no attribute of its own, so the leading x
        // shows that the one on Named is used.
        Assert.Equal(
            Convert.ToHexStringLower(
                MD5.HashData(
                    "x,eventName,eventTimestamp,userId,sessionId,platform,versionName,versionCode,count=i_param1"u8
                )
            ),
            EventDefinition.Of(typeof(InheritedName)).GenerateSchemaHash()
        );
    }

    [Theory]
    [InlineData(typeof(BasicEvent), "Missing EventAttribute")]
    [InlineData(typeof(WrongValue), "Invalid event parameter value type. memberName=Size")]
    public void AClassThatCannotBeSentIsRefused(Type type, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidOperationException>(() => EventDefinition.Of(type)).Message);

    /// <summary>
    /// Prepare must swallow what Of throws: an exception from a refused class would surface from
    /// Parallel.ForEach and fail the test there, not at the later use. The scanned classes appear
    /// twice in the input so that two threads can meet on the same type.
    /// </summary>
    [Fact]
    public void DefinitionsPreparedOnOtherThreadsAreTheOnesThatLoggingFindsAndRefusedClassesStillFailAtTheirUse()
    {
        var scanner = CorvaneModules.Reflection.RuntimeAssembliesScannerFactory.Create();
        var found = EventDefinitions.FindEventClasses(scanner).ToList();
        // Hashes taken before the parallel run give the later comparison something that threads
        // could not have disturbed.
        var fresh = found.ToDictionary(type => type, type => EventDefinition.Of(type).GenerateSchemaHash());
        Type[] others = [typeof(BasicEvent), typeof(WrongValue), typeof(string), typeof(Harvest)];
        Parallel.ForEach([.. found, .. others, .. found], EventDefinition.Prepare);

        foreach (var type in found)
        {
            Assert.Same(EventDefinition.Of(type), EventDefinition.Of(type));
            Assert.Equal(fresh[type], EventDefinition.Of(type).GenerateSchemaHash());
        }
        // Index 5 counts from zero in the name order: two AllActive members, At, ConfigVersion,
        // Context, then crop.
        Assert.Equal("crop", EventDefinition.Of(typeof(Harvest)).EventParams[5].MemberName);
        Assert.Throws<InvalidOperationException>(() => EventDefinition.Of(typeof(WrongValue)));
        Assert.Throws<InvalidOperationException>(() => EventDefinition.Of(typeof(BasicEvent)));
    }

    /// <summary>
    /// Compares definitions made on demand from a scanner with those made from a ready list. Both
    /// must agree on name and generated hash for each scanned class.
    /// </summary>
    [Fact]
    public void TheGamesDefinitionsAreMadeOnFirstUseForTheClassesThatTheScanFinds()
    {
        var scanner = CorvaneModules.Reflection.RuntimeAssembliesScannerFactory.Create();
        var found = EventDefinitions.FindEventClasses(scanner).ToList();
        // Each class gets its short name as its recorded hash, which no MD5 text would equal.
        // Finding that name in SchemaHash therefore proves that the value came from the database
        // and was not generated.
        var database = new AnalyticsDatabase
        {
            eventHashObjects =
            [
                .. found.Select(type => new EventHashObject { type = type.FullName!, hash = type.Name }),
            ],
        };
        var lazy = new EventDefinitions(database, scanner);
        var eager = new EventDefinitions(database, found);

        // Guards against a scan that finds little or nothing, which would let the loop below pass
        // without checking anything.
        Assert.True(found.Count > 100);
        foreach (var type in found)
        {
            var (made, listed) = (lazy.GetEventDefinition(type), eager.GetEventDefinition(type));
            Assert.Equal(
                (type.Name, listed.EventAttribute.EventName),
                (made.SchemaHash, made.EventAttribute.EventName)
            );
            Assert.Equal(listed.GenerateSchemaHash(), made.GenerateSchemaHash());
            Assert.Same(made, lazy.GetEventDefinition(type));
        }
        // Not an event, abstract, or in an assembly that the game's scan leaves out.
        foreach (var type in new[] { typeof(string), typeof(BasicEvent), typeof(Harvest) })
            Assert.Throws<ArgumentException>(() => lazy.GetEventDefinition(type));
    }

    /// <summary>
    /// Whereabouts leaves UserLives unset, so a requiredParamMissing record naming it comes before
    /// the harvest record. The incomplete event is still logged.
    /// </summary>
    [Fact]
    public void AnEventIsDecoratedAndStoredAtOnceAfterTheReportOfWhatItLacks()
    {
        var analytics = Start(moreEvents: typeof(Harvest));
        List<Hashtable> logged = [];
        analytics.EventLogged += (_, _, record) => logged.Add(record);
        analytics.RegisterDecorator(new Whereabouts());

        analytics.LogEvent(new Harvest());

        Assert.Equal("requiredParamMissing harvest", Names(logged));
        Assert.Equal("UserLives", logged[0]["s_param3"]);
        // At is one day after the Unix epoch, so it is stored as 86400.0 seconds. The empty
        // Context was set and stays in the record as an empty string.
        var harvest = logged[1];
        Assert.Equal(
            [86400.0, 7, "", "Harvest"],
            new[] { harvest["ts_param1"], harvest["i_param1"], harvest["s_param3"], harvest["eventSchemaHash"] }
        );
        // Unset parameters are left out of the record altogether, whether optional like crop or
        // required like UserLives.
        Assert.False(harvest.ContainsKey("s_param4") || harvest.ContainsKey("i_param2"));
        // There is no Settle before this read, so the event must already be on disk when LogEvent
        // returns.
        Assert.Contains("\"harvest\"", File.ReadAllText(PoolFiles.Max()!));
    }

    /// <summary>
    /// Checks that a batch keeps its order both on disk and at the collector, and that Rehearse
    /// neither writes to a pool nor raises EventLogged.
    /// </summary>
    [Fact]
    public void EventsLoggedTogetherAreStoredWholeInTheirOrderAndARehearsalLeavesNoTrace()
    {
        var analytics = Start(moreEvents: typeof(Sowing));
        // Lets the start-up events finish first, so that the stored text taken below does not
        // change for reasons of their own.
        Settle();
        List<string> logged = [];
        var crop = "";
        analytics.EventLogged += (name, definition, _) =>
        {
            logged.Add(name);
            // The column for Crop depends on the other parameters of the class, so it is read from
            // the definition instead of being written out here.
            crop = definition.EventParams.Single(param => param.MemberName == nameof(Sowing.Crop)).ParamName;
        };
        analytics.RegisterDecorator(new Whereabouts());
        analytics.RegisterDecorator(new Lives());
        string Stored() => string.Concat(PoolFiles.Order().Select(File.ReadAllText));
        var before = Stored();

        analytics.Rehearse(new Sowing("barley"));
        Assert.Equal(before, Stored());

        analytics.LogEvents([new Sowing("wheat"), new Sowing("rye")]);
        // Exactly two names also means that the rehearsal raised no event and that, with both
        // decorators registered, no missing parameter was reported.
        Assert.Equal(["sowing", "sowing"], logged);
        var stored = Stored()[before.Length..];
        // A missing wheat fails the first pattern. A missing rye gives -1, which no position of
        // wheat can be below, so either loss fails the test.
        Assert.True(
            stored.IndexOf("wheat", StringComparison.Ordinal) is >= 0 and var wheat
                && wheat < stored.IndexOf("rye", StringComparison.Ordinal),
            stored
        );
        Settle();
        var sown = Collector.Events.FindAll(record => record["eventName"] is "sowing");
        Assert.Equal(["wheat", "rye"], sown.Select(record => record[crop]));
    }

    /// <summary>
    /// A lookup without a match gives an empty string: level_completed has a token for 10 but none
    /// for 11. The value -90 for coins_used shows that negative numbers can match.
    /// </summary>
    [Theory]
    [InlineData("level_completed", 10, "lvl010")]
    [InlineData("level_completed", 11, "")]
    [InlineData("level_completed", "3", "")]
    [InlineData("coins_used", -90, "coins1")]
    public void AttributionTokensMatchByNameAndValue(string name, object value, string token) =>
        Assert.Equal(
            token,
            new AdjustEventTokens(Moravel.AdjustEventConstants.CreateAdjustSettings().EventTokens).GetToken(name, value)
        );

    /// <summary>
    /// Member names matter here, since the slot numbers expected above follow from them. A new or
    /// renamed parameter shifts the later ones with the same prefix.
    /// </summary>
    [Event("harvest")]
    private sealed class Harvest : BasicEvent
    {
        public OptionalParam<string> crop { get; }
        // Read through its mark, as every parameter of an event is.
#pragma warning disable IDE0051
        private RequiredParam<DateTime> At { get; } = new DateTime(1970, 1, 2);
#pragma warning restore IDE0051
    }

    [Event("sowing")]
    private sealed class Sowing(string crop) : BasicEvent
    {
        public OptionalParam<string> Crop { get; } = crop;
    }

    /// <summary>
    /// Supplies the UserLives value that Whereabouts leaves out, so events decorated by both are
    /// complete.
    /// </summary>
    private sealed class Lives : IEventDecorator<BasicEvent>
    {
        public void Decorate(BasicEvent eventObject) => eventObject.SetInventoryManagerParameters(5);
    }

    /// <summary>
    /// Carries the event name for its two subclasses and does not derive from BasicEvent, so their
    /// definitions hold no shared parameters.
    /// </summary>
    [Event("x")]
    private class Named;

    private sealed class InheritedName : Named
    {
        public RequiredParam<int> Count { get; }
    }

    /// <summary>
    /// The inherited attribute gets this class past the missing-attribute check, so it is refused
    /// for its float parameter alone.
    /// </summary>
    private sealed class WrongValue : Named
    {
        public RequiredParam<float> Size { get; }
    }

    private sealed class Whereabouts : IEventDecorator<BasicEvent>
    {
        public void Decorate(BasicEvent eventObject)
        {
            eventObject.SetPuzzleCoreCommonProperties("Map", 7, "");
            eventObject.SetMainLevelsParameters(12);
        }
    }
}
