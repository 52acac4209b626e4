using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The quit panel's way in, as every such panel comes in.</summary>
public sealed class AttemptsTournamentConsequenceDisplayExtension
    : GrowingConsequencePanel,
        AttemptsTournamentConsequenceDisplay.IExtension
{
    public void Initialize() { }
}
