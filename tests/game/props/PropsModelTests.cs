/*
 * Covers the stored side of the props: choices and unlocks in the model, the merge of device and
 * cloud states, the cleaning of saved tables and lookups in the database. The model tests share
 * one settings store and count the announced events, with handlers attached in the constructor
 * before a test acts. The merge tests work on bare states without a model.
 */
using Moravel.Map;
using Moravel.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

public sealed class PropsModelTests
{
    private readonly MemorySettings settings = new();
    private readonly PropsModel model;
    private readonly List<PropChangeInfo> chosen = [];
    private int unlocks;

    public PropsModelTests()
    {
        model = new(settings);
        model.PropSkinChosen += chosen.Add;
        model.VariationUnlocked += () => unlocks++;
    }

    /// <summary>
    /// The store returns the very object the model writes to, so changes can be seen here before a
    /// save.
    /// </summary>
    private PropsPersistableState Stored => settings.GetSettings<PropsPersistableState>();

    [Fact]
    public void AChoiceIsStampedAnnouncedOnceAndSavedEvenWhenUnchanged()
    {
        model.SetPropSkin("bench", 2);
        var stamp = Stored.PropChangeTimestamps["bench"];
        // False means that nothing changed: the stamp stays and no event is raised.
        Assert.False(model.SetPropSkinNoSave("bench", 2));
        model.SetPropSkin("bench", 2);

        Assert.Equal([new("bench", -1, 2)], chosen);
        Assert.Equal(stamp, Stored.PropChangeTimestamps["bench"]);
        // Both SetPropSkin calls save, the second one without a change, while the NoSave call
        // between them adds nothing.
        Assert.Equal(2, settings.Saves);
        Assert.Equal((2, -1), (model.GetPropSkin("bench"), model.GetPropSkin("well")));
    }

    [Fact]
    public void AnEmptyIdIsRefusedWithAnErrorAndAnnouncesNothing()
    {
        // The recorder has to be in place before the call, or the logged error would be missed.
        using var log = new LogRecorder();
        Assert.False(model.SetPropSkinNoSave("", 3));
        Assert.Empty(Stored.PropSkins);
        Assert.Empty(chosen);
        Assert.Contains("mapObjectId not allowed to be empty or null", log.Of(LogKind.Error));
    }

    [Fact]
    public void UnlockingTwiceKeepsOneEntryButAnnouncesBoth()
    {
        model.UnlockVariation("bench", 5);
        model.UnlockVariation("bench", 5);
        model.UnlockVariation("bench", 4);

        // The list keeps the order of unlocking and is not sorted by id. Three calls give two
        // entries but three events, and saving is left to the caller.
        Assert.Equal([5, 4], Stored.PropStates["bench"].UnlockedVariations);
        Assert.Equal(3, unlocks);
        Assert.True(model.IsVariationUnlocked("bench", 4));
        Assert.False(model.IsVariationUnlocked("well", 4));
        Assert.Equal(0, settings.Saves);
    }

    [Fact]
    public void ATemporaryStateTakesEveryReadAndWriteUntilCleared()
    {
        model.SetPropSkinNoSave("bench", 2);
        // The new state starts empty and takes the 3, while the 2 stays untouched in the real one
        // and is read again once null clears the temporary state.
        model.SetTemporaryState(new PropsPersistableState());
        model.SetPropSkinNoSave("bench", 3);
        Assert.Equal(3, model.GetPropSkin("bench"));
        model.SetTemporaryState(null);
        Assert.Equal(2, model.GetPropSkin("bench"));
    }

    public static TheoryData<int?, int?, int> Stamps =>
        new()
        {
            // Local and cloud stamps in minutes; null for none. The cloud holds 9, the device 1.
            { 5, 5, 9 },
            { 5, 6, 9 },
            { 6, 5, 1 },
            { 5, null, 1 },
            { null, 5, 9 },
            { null, null, 9 },
        };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void TheLaterStampWinsTheMergeAndTiesGoToTheCloud(int? local, int? cloud, int expected)
    {
        var day = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        var mine = new PropsPersistableState { PropSkins = { ["bench"] = 1, ["well"] = 2 } };
        var newest = new PropsPersistableState { PropSkins = { ["bench"] = 9 } };
        // For null no stamp is written at all, which is a different case from a stamp with an
        // early time.
        if (local is { } l)
            mine.PropChangeTimestamps["bench"] = day.AddMinutes(l);
        if (cloud is { } c)
            newest.PropChangeTimestamps["bench"] = day.AddMinutes(c);

        mine.MergeFromOther(newest, null);

        Assert.Equal(expected, mine.PropSkins["bench"]);
        // The cloud does not know the well, and a merge must not drop what only the device has.
        Assert.Equal(2, mine.PropSkins["well"]);
        // A look taken from the cloud ends up stamped even in the last row, where neither side had
        // a stamp.
        Assert.True(mine.PropChangeTimestamps.ContainsKey("bench") || expected == 1);
    }

    [Fact]
    public void MergeUnitesUnlocksAndTakesPropsOnlyTheCloudKnows()
    {
        var mine = new PropsPersistableState();
        mine.UnlockVariation("bench", 4);
        var newest = new PropsPersistableState { PropSkins = { ["gazebo"] = 3 } };
        newest.UnlockVariation("bench", 5);
        newest.UnlockVariation("bench", 4);
        newest.UnlockVariation("well", 2);

        mine.MergeFromOther(newest, null);

        // The device's entries come first and the cloud's new ones are appended: [4] with [5, 4]
        // gives [4, 5], without a second 4.
        Assert.Equal([4, 5], mine.PropStates["bench"].UnlockedVariations);
        Assert.Equal([2], mine.PropStates["well"].UnlockedVariations);
        Assert.Equal(3, mine.PropSkins["gazebo"]);
        // The cloud had no stamp for the gazebo, so the merge has to supply one along with the
        // look.
        Assert.True(mine.PropChangeTimestamps.ContainsKey("gazebo"));
    }

    [Fact]
    public void TheEmptyIdIsCleanedFromTheSavedTablesAndAtRunTime()
    {
        var settings = new Hashtable
        {
            ["props"] = new Hashtable
            {
                ["sk"] = new Hashtable { [""] = 2, ["bench"] = 3 },
                ["ti"] = new Hashtable { [""] = "x" },
                ["ps"] = new Hashtable { [""] = new Hashtable() },
            },
        };
        new PropDataCleaner().Migrate(settings);
        // A value that is not a table must be passed over without an exception.
        new PropDataCleaner().Migrate(new Hashtable { ["props"] = "damaged" });
        var props = (Hashtable)settings["props"]!;
        Assert.Equal(["bench"], ((Hashtable)props["sk"]!).Keys.Cast<string>());
        Assert.Empty((Hashtable)props["ti"]!);
        // The cleaner drops the key from "sk" and "ti" but leaves the entry in "ps" alone.
        Assert.Single((Hashtable)props["ps"]!);

        var state = new PropsPersistableState { PropChangeTimestamps = { [""] = default } };
        // The result tells whether anything was removed, so a second run on the same state gives
        // false.
        Assert.True(state.TryRemoveEmptyKeys());
        Assert.False(state.TryRemoveEmptyKeys());
    }

    /// <summary>
    /// Both bench entries are still iterated, but GetProp returns the later one, the only one with
    /// looks. Asked without a theme, it skips 1, which is not pickable, and 5, which has a theme,
    /// and finds 2.
    /// </summary>
    [Fact]
    public void TheDatabaseAnswersWithTheLaterOfTwoEntriesAndFindsPickableLooksByTheme()
    {
        var winter = new MapTheme { Name = "Winter" };
        var database = new PropsDatabase
        {
            props =
            [
                new() { id = "bench" },
                new()
                {
                    id = "bench",
                    variations =
                    [
                        new() { id = 1 },
                        new()
                        {
                            id = 5,
                            isPickable = true,
                            theme = winter,
                        },
                        new() { id = 2, isPickable = true },
                    ],
                },
            ],
        };

        var bench = database.GetProp("bench")!;
        Assert.Equal(2, database.IterateAllProps().Count());
        Assert.True(bench.TryGetFirstPickableVariation(out var main, null));
        Assert.Equal(2, main!.id);
        // This theme is a new instance with the same name, so the match cannot depend on the
        // object itself.
        Assert.True(bench.TryGetFirstPickableVariation(out var themed, new MapTheme { Name = "Winter" }));
        Assert.Equal(5, themed!.id);
        Assert.False(bench.TryGetFirstPickableVariation(out _, new MapTheme { Name = "Autumn" }));
        Assert.Null(database.GetProp("well"));
    }
}
