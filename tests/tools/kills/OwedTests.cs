using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using CorvaneModules.PuzzleGames.LevelRush;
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

    /// <summary>
    /// A running level rush owes the gifts its wins reached past its last claim, and the record of ended instances its
    /// own; a gift claimed, one not reached yet and an instance of another type owe nothing.
    /// </summary>
    [Fact]
    public void TheLevelRushOwesTheGiftsReachedAndNotClaimedAndThoseItsRecordHolds()
    {
        List<LevelRushReward> rewards = [new() { LevelIndex = 1 }, new() { LevelIndex = 2 }, new() { LevelIndex = 5 }];
        var handler = Fake<ILevelRushCommonFeatureHandler>.Of(new() { ["GetRewardsOf"] = _ => rewards });
        ActivatedFeatureInstanceData Instance(string type, string id, FeatureInstanceCustomData data) =>
            new(
                data,
                new FeatureInstanceActivationData
                {
                    ActivatedFeatureData = new() { Id = id, Type = type },
                }
            );
        var record = new LevelRushOwedGiftsState
        {
            Gifts =
            [
                new()
                {
                    FeatureType = "vuvizu-sprint",
                    Instance = "sprint-1",
                    RewardIndex = 0,
                },
            ],
        };

        var owed = Owed.LevelRushDebts(
            [
                Instance(
                    "level-rush",
                    "rush-2",
                    new LevelRushInstanceCustomData { Progress = 3, LatestRewardClaimed = 0 }
                ),
                Instance("gacha-system", "tree", new LevelRushInstanceCustomData { Progress = 3 }),
            ],
            type => type == "level-rush" ? handler : null,
            record
        );
        Assert.Equal(
            ["level-rush gift owed 2 of rush-2", "vuvizu-sprint gift owed 1 of sprint-1"],
            owed.Order(StringComparer.Ordinal)
        );
        Assert.All(owed, debt => Assert.True(Owed.IsDebt(debt)));
    }

    /// <summary>
    /// A store pull that a kill kept from its settlement is answered again at the next start: the gacha holds it owed,
    /// drawn and owed, or handed out under the purchase's attempt, and draws nothing. A coin pack of that attempt, a
    /// pull of another and a pull without an attempt are none of it.
    /// </summary>
    [Theory]
    [InlineData("IAPGacha", "a1", "gacha pull store-a1", "", true)]
    [InlineData("IAPGacha", "a1", "gacha delivery store-a1", "", true)]
    [InlineData("IAPGacha", "a1", "", "store-a1", true)]
    [InlineData("IAPGacha", "a1", "gacha delivery store-a2", "store-a2", false)]
    [InlineData("IAPGacha", "", "gacha pull store-", "store-", false)]
    [InlineData("Inventory", "a1", "gacha pull store-a1", "store-a1", false)]
    public void AStorePullAnsweredAgainIsHeldByItsAttempt(
        string type,
        string attempt,
        string debt,
        string handedOut,
        bool held
    )
    {
        var pending = new CorvaneModules.ShopItemPurchasing.PendingIapPurchase
        {
            AttemptId = attempt,
            GameItems =
            [
                new GameItem
                {
                    ItemType = type,
                    ItemId = "pull",
                    Amount = 1,
                },
            ],
        };
        var debts = debt.Length > 0 ? new HashSet<string> { debt } : [];
        Assert.Equal(held, Owed.StorePullHeld([pending], debts, id => id == handedOut));
    }
}
