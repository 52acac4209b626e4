using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Warns on the quit views of the level in which the double stars ran out: giving it up loses the last double win.</summary>
public sealed class DoubleStarsConsequencePlugin(IDoubleStarsActivation activation, IAssetModel assetModel)
    : IQuitConsequencesPlugin
{
    public bool WillShowConsequence() => activation.IsLastChance();

    public IQuitConsequencesDisplay CreateConsequencesDisplay()
    {
        var display =
            assetModel.CreateDoubleStarsConsequenceDisplay()
            ?? throw new InvalidOperationException("The double stars' consequence template has no display.");
        display.Initialize(activation);
        return display;
    }

    public string GetConsequenceInfoForAnalytics() => "";
}
