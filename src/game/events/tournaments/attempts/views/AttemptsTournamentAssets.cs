using CorvaneModules.BriskUi;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Where the attempts tournament's views come from: the feature's downloaded bundle.</summary>
public interface IAttemptsTournamentAssets
{
    /// <summary>False while the bundle is not in the cache; the views then wait for a later turn.</summary>
    bool IsAvailable { get; }

    IAttemptsTournamentInfoView? CreateAttemptsTournamentInfoView();

    IAttemptsTournamentStartView? CreateAttemptsTournamentStartView();

    /// <summary>The map view without tiers, of the end-of-content variant.</summary>
    IAttemptsTournamentMapView? CreateAttemptsTournamentMapView();

    /// <summary>The main progression's map view, with the player's league; the name is spelled so in the bundle.</summary>
    IAttemptsTournamentMapView? CreateAttemptsTournamenMapViewWithTiers();

    IAttemptsTournamentEndView? CreateAttemptsTournamentEndView();

    AttemptsTournamentReachedEndView? CreateAttemptsTournamentReachedEndView();

    AttemptsTournamentQualificationView? CreateAttemptsTournamentQualificationView();

    LeagueTierOutcomeView? CreateLeagueTierOutcomeView();

    /// <summary>The template of the board's rows; the list makes its own copies.</summary>
    AttemptsTournamentLeaderboardItem? GetAttemptsTournamentLeaderboardItem();

    /// <summary>The template of the line under the last rank that goes up a tier; the list makes its own copies.</summary>
    UIElement? GetAttemptsTournamentLeaderboardPromotionDivider();

    /// <summary>The template of the line above the first rank that goes down a tier.</summary>
    UIElement? GetAttemptsTournamentLeaderboardDemotionDivider();

    AttemptsTournamentConsequenceDisplay? CreateConsequenceDisplay();

    /// <summary>A group goal's marker on a board's bar.</summary>
    ProgressBarGoal? CreateGroupProgressBarGoal();

    /// <summary>The main levels' level completed view's tokens of a win, in its feature area.</summary>
    AreaContentTemplate? GetAttemptsTournamentProgressAndTokenAnimator();

    /// <summary>The level start view's frame of an end-of-content tournament level.</summary>
    AttemptsTournamentLevelDialogFrame? CreateAttemptsTournamentLevelDialogFrame();

    /// <summary>The view that an end-of-content tournament level's win ends with: no star, the tokens.</summary>
    LevelCompletedView? CreateAttemptsTournamentLevelCompletedView();
}

/// <inheritdoc cref="IAttemptsTournamentAssets"/>
public sealed class AttemptsTournamentAssets(IFeatureManager featureManager) : IAttemptsTournamentAssets
{
    public const string Folder = "AttemptsTournament/";

    private Bundle? bundle;

    private Bundle? Bundle
    {
        get
        {
            if (bundle is { } open && open.IsAlive())
                return open;
            var loaded = featureManager.LoadAssetBundleFromCache(IAttemptsTournamentFeatureHandler.AssetBundle);
            return bundle = loaded.Success ? loaded.assetBundle : null;
        }
    }

    public bool IsAvailable => Bundle is not null;

    public IAttemptsTournamentInfoView? CreateAttemptsTournamentInfoView() =>
        Copy<AttemptsTournamentInfoView>("AttemptsTournamentInfoView");

    public IAttemptsTournamentStartView? CreateAttemptsTournamentStartView() =>
        Copy<AttemptsTournamentStartView>("AttemptsTournamentStartView");

    public IAttemptsTournamentMapView? CreateAttemptsTournamentMapView() =>
        Copy<AttemptsTournamentMapView>("AttemptsTournamentMapView");

    public IAttemptsTournamentMapView? CreateAttemptsTournamenMapViewWithTiers() =>
        Copy<AttemptsTournamentMapView>("AttemptsTournamenMapViewWithTiers");

    public IAttemptsTournamentEndView? CreateAttemptsTournamentEndView() =>
        Copy<AttemptsTournamentEndView>("AttemptsTournamentEndView");

    public AttemptsTournamentReachedEndView? CreateAttemptsTournamentReachedEndView() =>
        Copy<AttemptsTournamentReachedEndView>("AttemptsTournamentReachedEndView");

    public AttemptsTournamentQualificationView? CreateAttemptsTournamentQualificationView() =>
        Copy<AttemptsTournamentQualificationView>("AttemptsTournamentQualificationView");

    public LeagueTierOutcomeView? CreateLeagueTierOutcomeView() => Copy<LeagueTierOutcomeView>("LeagueTierOutcomeView");

    public AttemptsTournamentLeaderboardItem? GetAttemptsTournamentLeaderboardItem() =>
        Get<AttemptsTournamentLeaderboardItem>("AttemptsTournamentLeaderboardItem");

    public UIElement? GetAttemptsTournamentLeaderboardPromotionDivider() =>
        Get<UIElement>("AttemptsTournamentLeaderboardPromotionDivider");

    public UIElement? GetAttemptsTournamentLeaderboardDemotionDivider() =>
        Get<UIElement>("AttemptsTournamentLeaderboardDemotionDivider");

    public AttemptsTournamentConsequenceDisplay? CreateConsequenceDisplay() =>
        Copy<AttemptsTournamentConsequenceDisplay>("AttemptsTournamentConsequenceDisplay");

    public ProgressBarGoal? CreateGroupProgressBarGoal() => Copy<ProgressBarGoal>("GroupProgressBarGoal");

    public AreaContentTemplate? GetAttemptsTournamentProgressAndTokenAnimator() =>
        Get<AreaContentTemplate>("AttemptsTournamentProgressAndTokenAnimator");

    public AttemptsTournamentLevelDialogFrame? CreateAttemptsTournamentLevelDialogFrame() =>
        Copy<AttemptsTournamentLevelDialogFrame>("AttemptsTournamentLevelDialogFrame");

    public LevelCompletedView? CreateAttemptsTournamentLevelCompletedView() =>
        Copy<LevelCompletedView>("AttemptsTournamentLevelCompletedView");

    private T? Get<T>(string name)
        where T : Component => Bundle?.Load<SceneObject>(Folder + name)?.Get<T>();

    private T? Copy<T>(string name)
        where T : Component =>
        Bundle?.Load<SceneObject>(Folder + name) is { } template ? Template.Copy(template).Get<T>() : null;
}
