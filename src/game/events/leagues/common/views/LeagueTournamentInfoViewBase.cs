using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>A league's tiers from the highest down, the player's own highlighted. A league derives the view and its
/// extension only to name its own.</summary>
public abstract class LeagueTournamentInfoViewBase : ExtensibleView<LeagueTournamentInfoViewBase.IExtension>
{
    public interface IExtension
    {
        void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers);
    }

    public void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers) =>
        Extension?.Initialize(textProvider, tiers);

    public void DismissClick(UIEvent e) => Close(0);
}

/// <summary>Fills the tier list: an item per tier, named so that the flow layout puts the highest tier first.</summary>
public abstract class LeagueTournamentInfoViewExtensionBase : Component, LeagueTournamentInfoViewBase.IExtension
{
    [Authored, Required]
    private UIFlowLayout listParent = null!;

    [Authored, Required]
    private LeagueBadgeListItem leagueListEntryTemplate = null!;

    public void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers) =>
        LeagueBadgeList.Fill(listParent, leagueListEntryTemplate, SceneObject.Layer, textProvider, tiers);
}
