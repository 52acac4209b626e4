using CorvaneModules.GameCore;

namespace CorvaneModules.OneLifeLeague;

/// <summary>On a template: its content exists only while a league instance is active.</summary>
public sealed class OneLifeLeagueActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(OneLifeLeagueFeatureHandler);
}
