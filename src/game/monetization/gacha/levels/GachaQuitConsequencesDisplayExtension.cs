using CorvaneModules.Gacha;
using CorvaneModules.PlayLevel.Consequences;

namespace Moravel.Gacha;

/// <summary>The quit panel's way in, as every such panel comes in.</summary>
public sealed class GachaQuitConsequencesDisplayExtension
    : GrowingConsequencePanel,
        GachaQuitConsequencesDisplay.IExtension { }
