using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>The tier that a league's next instance is played in, after the end of one: promoted, demoted or staying.
/// The tournaments' shared outcome extension dresses it; the league's pedestal follows the new tier. A league derives
/// it only to name its own.</summary>
public abstract class LeagueTierOutcomeViewBase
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
