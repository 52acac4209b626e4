using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The tier's badge, the qualifying bar until the player is in, then the rank.</summary>
public sealed class OneLifeLeagueMapButtonExtension : LeagueMapButtonExtensionBase, OneLifeLeagueMapButton.IExtension
{
    public void UpdateVisuals(int tier, (int Progress, int Amount)? goal, int rank) =>
        ShowTierAndProgress(tier, goal, rank);
}
