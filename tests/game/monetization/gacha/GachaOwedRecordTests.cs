using CorvaneModules.CorvanePrefs;
using CorvaneModules.Gacha;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>The record of what the gacha still owes, read back as the game starts.</summary>
public sealed class GachaOwedRecordTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();

    public GachaOwedRecordTests() => PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"]));

    protected override void CleanUp() => folder.Dispose();

    /// <summary>
    /// Another device's showings owed pass through this device's copy of the progress as that device leaves them: not
    /// shown here, kept through this device's own changes, so that its uploads do not take them from the account's
    /// copy, and let go once that device has shown them. A merge repeated changes nothing.
    /// </summary>
    [Fact]
    public void AnotherDevicesShowingsOwedFollowThatDeviceAndAreNotShownHere()
    {
        var settings = new Orvelind.Game.Tests.Props.MemorySettings();
        var reveals = new GachaProgressReveals(settings, () => "this");
        GachaOwedReveal Theirs() =>
            new()
            {
                Id = "theirs",
                Device = "other",
                Items = [new() { ItemType = "Coins" }],
            };
        GachaRevealsState Copy(params GachaOwedReveal[] owed) => new() { Reveals = [.. owed] };

        var state = settings.GetSettings<GachaRevealsState>();
        state.MergeFromOther(Copy(Theirs()), Copy());
        state.MergeFromOther(Copy(Theirs()), Copy());
        Assert.Empty(reveals.Reveals);

        var mine = new GachaOwedReveal { Id = "mine" };
        reveals.Add(mine);
        Assert.Equal([mine], reveals.Reveals);
        Assert.Equal(["theirs", "mine"], state.Reveals.Select(reveal => reveal.Id));
        Assert.Equal("this", state.Reveals[1].Device);

        // Shown on the other device, which uploaded its copy without it; this device's own stays owed.
        state.MergeFromOther(Copy(), Copy(Theirs()));
        Assert.Equal([mine], state.Reveals);
        reveals.Remove(mine);
        Assert.Empty(state.Reveals);
    }

    /// <summary>A player who never owed anything has no record, and none of it comes from the save before.</summary>
    [Fact]
    public void ANewPlayersRecordIsEmptyAndNotTheSaveBefores()
    {
        var copies = GachaOwedCopies.InPreferences(GachaSystemBuilder.Domain);
        Assert.False(copies.Older);
        Assert.Empty(new GachaOwedDeliveries(copies, older: copies.Older).Deliveries);
    }

    [Theory]
    [InlineData("not a record")]
    [InlineData("[1, 2]")]
    [InlineData("""{"deliveries": 5}""")]
    [InlineData("""{"deliveries": [{"id": "a", "items": "cards"}]}""")]
    [InlineData("""{"pulls": [7], "storeSource": "x"}""")]
    [InlineData("""{"deliveries": [null, {"id": "a", "items": null}], "pulls": [null]}""")]
    [InlineData("""{"deliveries": null, "pulls": null}""")]
    [InlineData("""{"reveals": 5}""")]
    [InlineData("""{"reveals": [null, {"id": "a", "items": null}]}""")]
    public void AnUnreadableRecordIsLoggedAndTheStartGoesOn(string stored)
    {
        var key = GachaSystemBuilder.Domain + GachaOwedDeliveries.StorageKey;
        CorvanePlayerPrefs.SetSignedString(key, stored);
        var storage = LocalStorageJSONObject.Signed<GachaOwedData>(
            GachaSystemBuilder.Domain,
            GachaOwedDeliveries.StorageKey
        );

        var owed = new GachaOwedDeliveries(storage);

        Assert.Empty(owed.Deliveries);
        Assert.Empty(owed.Pulls);
        Assert.Empty(owed.Reveals);
    }

    /// <summary>
    /// A record written before showings were owed, with no "reveals" and deliveries without "rest", reads whole: its
    /// delivery is handed out at the next start, shown by nothing as before, and no showing is owed for it; a showing
    /// kept without its lists of new and swapped cards reads with empty ones.
    /// </summary>
    [Fact]
    public void ARecordFromBeforeShowingsWereOwedReadsWhole()
    {
        const string card = """{"itemType": "GachaCard", "itemId": "s1c1", "amount": 1}""";
        Store(
            """{"deliveries": [{"id": "d1", "instance": "gacha-1", "tag": "Claim Gacha Items", "items": [CARD], "account": ""}], "pulls": [{"id": "p1", "instance": "gacha-1"}]}""".Replace(
                "CARD",
                card,
                StringComparison.Ordinal
            )
        );
        var rig = new GachaRig(owed: Read());
        var shown = new RecordedReveals();
        rig.Presentation = shown;
        Assert.Equal(("d1", false), (rig.Owed.Deliveries.Single().Id, rig.Owed.Deliveries.Single().ShowAtRest));
        Assert.Single(rig.Owed.Pulls);
        Assert.Empty(rig.Owed.Reveals);

        rig.Items.HandOutOwed();
        GachaRig.Frames();
        Assert.Equal(["s1c1"], rig.Received);
        Assert.Empty(rig.Owed.Deliveries);
        Assert.Empty(rig.Owed.Reveals);
        Assert.False(rig.Items.HasShowsAtRest);
        Assert.Equal(0, shown.Presented);

        Store(
            """{"reveals": [{"id": "r1", "instance": "gacha-1", "items": [CARD]}]}""".Replace(
                "CARD",
                card,
                StringComparison.Ordinal
            )
        );
        var reveal = Read().Reveals.Single();
        Assert.Equal((1, 0, 0), (reveal.Items.Count, reveal.Added.Count, reveal.Converted.Count));
    }

    /// <summary>
    /// A showing forgotten once its reveal has closed is off the disk at the end of that frame, not a second later
    /// with the batched progress: a kill in that second showed the reveal the player had just closed again.
    /// </summary>
    [Fact]
    public void AShowingForgottenIsOffTheDiskAtTheFramesEnd()
    {
        var owed = new GachaOwedDeliveries(GachaOwedCopies.InPreferences(GachaSystemBuilder.Domain));
        var reveal = new GachaOwedReveal { Id = "r1", InstanceId = "gacha-1" };
        owed.AddReveal(reveal);
        CorvanePlayerPrefs.SaveNow();

        owed.RemoveReveal(reveal);
        SceneLoop.Step();
        PreferenceStore.Current.Flush();
        PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"]));
        Assert.Empty(new GachaOwedDeliveries(GachaOwedCopies.InPreferences(GachaSystemBuilder.Domain)).Reveals);
    }

    /// <summary>
    /// The count that the garden asks for at every idle pass is the showings' own, and settles first one that the player
    /// saw close and that came back with a save taken back, as reading them does.
    /// </summary>
    [Fact]
    public void TheShowingsOwedCountAsTheyReadAndOneSeenClosedIsSettledFirst()
    {
        var closed = new GachaRevealsClosed(null);
        var owed = new GachaOwedDeliveries(GachaOwedCopies.InPreferences(GachaSystemBuilder.Domain), closed: closed);
        owed.AddReveal(
            new GachaOwedReveal
            {
                Id = "seen",
                InstanceId = "gacha-1",
                Added = ["card-1"],
            }
        );
        owed.AddReveal(
            new GachaOwedReveal
            {
                Id = "owed",
                InstanceId = "gacha-1",
                Added = ["card-2"],
            }
        );
        Assert.Equal(2, owed.RevealsOwed);

        closed.Add("seen");
        Assert.Equal(1, owed.RevealsOwed);
        Assert.Equal("owed", Assert.Single(owed.Reveals).Id);
    }

    private static void Store(string record)
    {
        CorvanePlayerPrefs.SetSignedString(GachaSystemBuilder.Domain + GachaOwedDeliveries.StorageKey, record);
        CorvanePlayerPrefs.DeleteKey(GachaSystemBuilder.Domain + GachaOwedCopies.TwinKey);
    }

    private static GachaOwedDeliveries Read() =>
        new(LocalStorageJSONObject.Signed<GachaOwedData>(GachaSystemBuilder.Domain, GachaOwedDeliveries.StorageKey));
}
