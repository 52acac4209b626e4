using CorvaneModules.FeatureManager;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Hands the league's activation to every time label of its templates as it is made.</summary>
public sealed class OneLifeLeagueTimeLabelController(IOneLifeLeagueActivation activation)
    : FeatureTimeLabelController<OneLifeLeagueTimeLabel>(activation);
