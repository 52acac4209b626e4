using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.SeasonPass;

namespace Moravel.SeasonPass;

/// <summary>The quit panel's way in, as every such panel comes in.</summary>
public sealed class SeasonPassQuitConsequencesDisplayExtension
    : GrowingConsequencePanel,
        SeasonPassQuitConsequencesDisplay.IExtension { }
