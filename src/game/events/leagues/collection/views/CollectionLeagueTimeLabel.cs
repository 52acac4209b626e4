using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The running instance's time left, wherever a league template carries it. Without an active instance the
/// seconds left are -1, which reads as ended.</summary>
public sealed class CollectionLeagueTimeLabel : TournamentTimeLabelBase;

/// <summary>Hands the league's activation to every time label of its templates as it is made, but not to another
/// league's of its rules.</summary>
public sealed class CollectionLeagueTimeLabelController(
    ICollectionLeagueActivation activation,
    Func<Component, bool> owns
) : FeatureTimeLabelController<CollectionLeagueTimeLabel>(activation)
{
    protected override void InitializeComponent(CollectionLeagueTimeLabel component)
    {
        if (owns(component))
            base.InitializeComponent(component);
    }
}
