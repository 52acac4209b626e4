/*
 * Hands the text provider and the tiers to the attached extension, which builds the list, and
 * closes with result 0 on dismissal.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's tiers from the highest down, the player's own highlighted.</summary>
public sealed class OneLifeLeagueTournamentInfoView : ExtensibleView<OneLifeLeagueTournamentInfoView.IExtension>
{
    public interface IExtension
    {
        void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers);
    }

    /// <summary>
    /// Without an extension nothing is filled in and the call passes silently.
    /// </summary>
    public void Initialize(ILeagueTextProvider textProvider, ITournamentLeagueTiers tiers) =>
        Extension?.Initialize(textProvider, tiers);

    public void DismissClick(UIEvent e) => Close(0);
}
