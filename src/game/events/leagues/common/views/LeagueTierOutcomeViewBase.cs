using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>The tier that the next instance of a tournament with tiers is played in, after the end of one: promoted,
/// demoted or staying. The tournaments' shared outcome extension dresses it; a pedestal, where the template has one,
/// follows the new tier. A tournament derives it only to name its own.</summary>
[Authored]
public abstract class LeagueTierOutcomeViewBase
    : ExtensibleView<LeagueTierOutcomeViewBase.IExtension>,
        ILeagueTierOutcomeView
{
    public interface IExtension
    {
        void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider);
    }

    private UISprite? pedestalSprite = null;

    public void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider)
    {
        pedestalSprite?.SpriteName = LeagueSprites.GetPedestalSpriteNameForTier(newTier);
        Extension?.Initialize(segment, newTier, textProvider);
    }

    public void DismissClick(UIEvent e) => Close(0);
}
