using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What only the end-of-content variant shows, from the feature's bundle: its levels' frame and their win.</summary>
public interface IAttemptsTournamentEOCAssetBundleModel
{
    /// <summary>The view that a tournament level's win ends with: no star, the tokens.</summary>
    LevelCompletedView CreateAttemptsTournamentLevelCompletedView();

    /// <summary>The level start view's frame of a tournament level.</summary>
    AttemptsTournamentLevelDialogFrame CreateAttemptsTournamentLevelDialogFrame();
}

/// <inheritdoc cref="IAttemptsTournamentEOCAssetBundleModel"/>
public abstract class AttemptsTournamentEOCAssetBundleModelBase(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentBundleAssets(opened),
        IAttemptsTournamentEOCAssetBundleModel
{
    public LevelCompletedView CreateAttemptsTournamentLevelCompletedView() => Copy<LevelCompletedView>();

    public AttemptsTournamentLevelDialogFrame CreateAttemptsTournamentLevelDialogFrame() =>
        Copy<AttemptsTournamentLevelDialogFrame>();
}

/// <summary>The end-of-content model over one opened bundle.</summary>
public sealed class AttemptsTournamentEOCAssetBundleModel(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentEOCAssetBundleModelBase(opened);
