using CorvaneModules.Gacha;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>What the home view's panels are told to show: each machine's bar or button, a set page's rows, the countdown's end.</summary>
public sealed class GachaHomeRecordsTests
{
    public GachaHomeRecordsTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    [Theory]
    // Tokens short of the price: a bar risen from what it showed, no badge.
    [InlineData(CurrencyEnum.GachaTokens, 7, 3, true, "3/10", "7/10", true, 0, true)]
    // Tokens for two pulls: the button, its badge of two.
    [InlineData(CurrencyEnum.GachaTokens, 25, 25, true, "25/10", "25/10", false, 2, true)]
    // Tokens enough while the cooldown runs: the bar with the countdown.
    [InlineData(CurrencyEnum.GachaTokens, 25, 25, false, "25/10", "25/10", true, 2, false)]
    // The swap machine keeps its bar, even past full.
    [InlineData(CurrencyEnum.Duplicates, 12, 12, true, "12/10", "12/10", true, 0, false)]
    // Coins show the price on the button.
    [InlineData(CurrencyEnum.Coins, 3, 0, true, "10", "10", false, 0, false)]
    public void AMachineShowsABarOrAButtonByItsCurrencyBalanceAndCooldown(
        CurrencyEnum currency,
        int balance,
        int shown,
        bool cooldownOver,
        string initial,
        string final,
        bool bar,
        int pulls,
        bool readyFromFill
    )
    {
        var machine = new Machine { Currency = currency, Amount = 10 };
        var data = GachaMainViewMachineController.Record(machine, balance, shown, cooldownOver);
        Assert.Equal(
            (initial, final, bar, pulls, !cooldownOver, balance >= 10),
            (
                data.BalanceTextInitial,
                data.BalanceTextFinal,
                data.ShowProgressBar,
                data.AvailablePullsCount,
                data.ShowCooldownText,
                data.HasEnoughCurrencyForPull
            )
        );
        if (readyFromFill)
            Assert.True(data.ProgressBarFillModifierInitial <= data.ProgressBarFillModifierFinal);
        Assert.Equal(currency == CurrencyEnum.Duplicates, data.ShowTextForDuplicates);
    }

    /// <summary>The coin machine's price and the swap machine's bar read in the game's number format, as the purse
    /// beside them: the price read 1500.</summary>
    [Fact]
    public void APriceAndABarOfThousandsAreWrittenInTheNumberFormat()
    {
        var coins = GachaMainViewMachineController.Record(
            new Machine { Currency = CurrencyEnum.Coins, Amount = 1500 },
            2000,
            2000,
            true
        );
        var swaps = GachaMainViewMachineController.Record(
            new Machine { Currency = CurrencyEnum.Duplicates, Amount = 2000 },
            1250,
            1000,
            true
        );
        Assert.Equal(
            ("1 500", "1 000/2 000", "1 250/2 000", "1 200/1 500"),
            (
                coins.BalanceTextFinal,
                swaps.BalanceTextInitial,
                swaps.BalanceTextFinal,
                GachaSetsPanelsController.Ratio(1200, 1500)
            )
        );
    }

    [Fact]
    public void TheExtraRewardsOfAMachineAddUpItsPacksItemsEachPackOnce()
    {
        var metaData = GachaRig.Standard();
        metaData.PackList.Packs.Add(
            new()
            {
                Name = "Gift",
                InventoryItems = new() { Consumables = [new("Coin", 200), new("BoosterBomb", 1), new("Coin", 50)] },
            }
        );
        metaData.MachineList.Machines.Add(new Machine { Currency = CurrencyEnum.IAP, Contents = ["Gift", "Gift"] });
        var extra = GachaMainViewMachineController.GetAdditionalTooltipRewards(metaData, CurrencyEnum.IAP);
        Assert.Equal([("Coin", 250), ("BoosterBomb", 1)], extra.Consumables.Select(item => (item.ItemId, item.Amount)));
        Assert.Empty(
            GachaMainViewMachineController.GetAdditionalTooltipRewards(metaData, CurrencyEnum.Undefined).Consumables
        );
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(9, 5)]
    public void ASetPageLaysItsCardsInOneRowUpToThreeAndInTwoBeyond(int cards, int columns) =>
        Assert.Equal(columns, GachaSetViewGridController.ColumnsFor(cards));

    [Fact]
    public void AnEndlessInstanceCountsDownToNothingAndNoneHasEnded()
    {
        Assert.Equal(DateTime.MaxValue, GachaMainViewController.EndOf(long.MaxValue));
        Assert.Equal(DateTime.UnixEpoch, GachaMainViewController.EndOf(-1));
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(90), GachaMainViewController.EndOf(90));
        // Far beyond any date still gives one, just short of the last.
        Assert.True(GachaMainViewController.EndOf(long.MaxValue - 1) < DateTime.MaxValue);
    }
}
