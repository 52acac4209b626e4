using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Fills the tier list: an item per tier, named so that the flow layout puts the highest tier first.</summary>
public sealed class OneLifeLeagueTournamentInfoViewExtension : Component, OneLifeLeagueTournamentInfoView.IExtension
{
    [Authored, Required]
    private UIFlowLayout listParent = null!;

    [Authored, Required]
    private LeagueBadgeListItem leagueListEntryTemplate = null!;

    public void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers) =>
        LeagueBadgeList.Fill(listParent, leagueListEntryTemplate, SceneObject.Layer, textProvider, tiers);
}
