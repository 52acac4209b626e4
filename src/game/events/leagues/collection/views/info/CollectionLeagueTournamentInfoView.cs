using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's tiers from the highest down, the player's own highlighted.</summary>
public sealed class CollectionLeagueTournamentInfoView : ExtensibleView<CollectionLeagueTournamentInfoView.IExtension>
{
    public interface IExtension
    {
        void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers);
    }

    public void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers) =>
        Extension?.Initialize(textProvider, tiers);

    public void DismissClick(UIEvent e) => Close(0);
}

/// <summary>Fills the tier list as every league's.</summary>
public sealed class CollectionLeagueTournamentInfoViewExtension
    : Component,
        CollectionLeagueTournamentInfoView.IExtension
{
    [Authored, Required]
    private UIFlowLayout listParent = null!;

    [Authored, Required]
    private LeagueBadgeListItem leagueListEntryTemplate = null!;

    public void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers) =>
        LeagueBadgeList.Fill(listParent, leagueListEntryTemplate, SceneObject.Layer, textProvider, tiers);
}
