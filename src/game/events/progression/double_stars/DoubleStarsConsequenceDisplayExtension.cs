using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>The quit panel's way in, as every such panel comes in.</summary>
public sealed class DoubleStarsConsequenceDisplayExtension
    : GrowingConsequencePanel,
        DoubleStarsConsequenceDisplay.IExtension
{
    /// <summary>The panel reads nothing of the activation: it only says that the bonus would be lost.</summary>
    public void Initialize(IDoubleStarsActivation activation) { }
}
