using CorvaneModules.GameCore;

namespace CorvaneModules.EndgameTournament;

/// <summary>On a template: its content exists only while a tournament instance is active.</summary>
public sealed class EndgameTournamentActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(EndgameTournamentFeatureHandler);
}
