using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Fills the tier list: an item per tier, named so that the flow layout puts the highest tier first.</summary>
[Authored]
public abstract class LeagueTournamentInfoViewExtensionBase : Component, LeagueTournamentInfoViewBase.IExtension
{
    private UIFlowLayout listParent = null!;

    private LeagueBadgeListItem leagueListEntryTemplate = null!;

    public void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers) =>
        LeagueBadgeList.Fill(listParent, leagueListEntryTemplate, SceneObject.Layer, textProvider, tiers);
}
