using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What only the main-progression variant shows, from the feature's bundle: its board with tiers, the
/// dividers of the promotion and demotion zones, the qualification, the end of the levels and the tier's move.</summary>
public interface IAttemptsTournamentMPAssetBundleModel
{
    /// <summary>The map view with the player's league; the name is spelled so in the bundle.</summary>
    IAttemptsTournamentMapView CreateAttemptsTournamenMapViewWithTiers();

    /// <summary>The template of the line under the last rank that goes up a tier; the list makes its own copies.</summary>
    UIElement GetAttemptsTournamentLeaderboardPromotionDivider();

    LeagueTierOutcomeView CreateLeagueTierOutcomeView();

    /// <summary>The template of the line above the first rank that goes down a tier.</summary>
    UIElement GetAttemptsTournamentLeaderboardDemotionDivider();

    AttemptsTournamentReachedEndView CreateAttemptsTournamentReachedEndView();

    AttemptsTournamentQualificationView CreateAttemptsTournamentQualificationView();

    /// <summary>Readies the qualification view over this frame and the next, for the next
    /// <see cref="CreateAttemptsTournamentQualificationView"/>; see <see cref="ViewReadying.Ready{T}"/>.</summary>
    IEnumerator ReadyAttemptsTournamentQualificationView();
}

/// <inheritdoc cref="IAttemptsTournamentMPAssetBundleModel"/>
public abstract class AttemptsTournamentMPAssetBundleModelBase(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentBundleAssets(opened),
        IAttemptsTournamentMPAssetBundleModel
{
    public IAttemptsTournamentMapView CreateAttemptsTournamenMapViewWithTiers() =>
        CopyImplementing<IAttemptsTournamentMapView>();

    public UIElement GetAttemptsTournamentLeaderboardPromotionDivider() => Get<UIElement>();

    public LeagueTierOutcomeView CreateLeagueTierOutcomeView() => Copy<LeagueTierOutcomeView>();

    public UIElement GetAttemptsTournamentLeaderboardDemotionDivider() => Get<UIElement>();

    public AttemptsTournamentReachedEndView CreateAttemptsTournamentReachedEndView() =>
        Copy<AttemptsTournamentReachedEndView>();

    public AttemptsTournamentQualificationView CreateAttemptsTournamentQualificationView() =>
        Copy<AttemptsTournamentQualificationView>();

    public IEnumerator ReadyAttemptsTournamentQualificationView() =>
        ViewReadying.Ready(() => Get<AttemptsTournamentQualificationView>());
}

/// <summary>The main-progression model over one opened bundle.</summary>
public sealed class AttemptsTournamentMPAssetBundleModel(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentMPAssetBundleModelBase(opened);
