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
