using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The tier that the next instance is played in, after the end of one: promoted, demoted or staying. The
/// tournaments' shared outcome extension dresses it; the league's pedestal follows the new tier.</summary>
public sealed class OneLifeLeagueTierOutcomeView
    : ExtensibleView<LeagueTierOutcomeView.IExtension>,
        ILeagueTierOutcomeView
{
    [Authored]
    private UISprite? pedestalSprite = null;

    public void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider)
    {
        pedestalSprite?.SpriteName = LeagueSprites.GetPedestalSpriteNameForTier(newTier);
        Extension?.Initialize(segment, newTier, textProvider);
    }

    public void DismissClick(UIEvent e) => Close(0);
}
