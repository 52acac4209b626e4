using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The piggy bank's button in the map's button area, with the vault's coins on it.</summary>
[Authored]
public sealed class PiggyBankMapButton : ButtonAreaButton
{
    private UILabel coinsLabel = null!;

    public void SetCoins(int coins) => coinsLabel.text = L.FormatNumber(coins);
}
