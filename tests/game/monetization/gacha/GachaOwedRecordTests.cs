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
    }
}
