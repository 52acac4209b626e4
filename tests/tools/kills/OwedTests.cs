using CorvaneModules.CorvanePrefs;
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using Orvelind.Engine.Storage;
using Orvelind.Testing;
using Orvelind.Tools.Kills;

namespace Orvelind.Tools.Tests.Kills;

/// <summary>The kill loop reads the gacha's debts as the game does, from whichever of their two copies can be read.</summary>
public sealed class OwedTests : FreshStaticState
{
    public OwedTests() => PreferenceStore.Current = new();

    /// <summary>Both, as every save writes them; the first alone, as an earlier version wrote it; the twin alone, as
    /// when the first was dropped for damage.</summary>
    [Theory]
    [InlineData("both")]
    [InlineData("first only")]
    [InlineData("twin only")]
    public void TheDebtsAreReadFromEitherCopy(string stored)
    {
        var owed = new GachaOwedData
        {
            Deliveries =
            [
                new()
                {
                    Id = "d1",
                    Items =
                    [
                        new GameItem
                        {
                            ItemType = GameItem.InventoryType,
                            ItemId = "Coin",
                            Amount = 500,
                        },
                    ],
                },
            ],
            Pulls = [new() { Id = "p1" }],
        };
        var first = LocalStorageJSONObject.Signed<GachaOwedData>(
            GachaSystemBuilder.Domain,
            GachaOwedDeliveries.StorageKey
        );
        var twin = LocalStorageJSONObject.Signed<GachaOwedData>(GachaSystemBuilder.Domain, GachaOwedCopies.TwinKey);
        if (stored != "twin only")
            first.Save(owed);
        if (stored != "first only")
            twin.Save(owed);

        Assert.Equal(["gacha delivery d1", "gacha pull p1"], Owed.GachaDebts().Order(StringComparer.Ordinal));
        Assert.Equal(["Inventory:Coin=500"], Owed.GachaDebtItems());
    }
}
