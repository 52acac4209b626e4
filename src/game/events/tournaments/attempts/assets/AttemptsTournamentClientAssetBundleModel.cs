using CorvaneModules.DynamicContentAreas;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The game's own pieces of the feature's bundle: the group goals' marker and what the level screens'
/// content areas show of a tournament level.</summary>
public interface IAttemptsTournamentClientAssetBundleModel
{
    /// <summary>A group goal's marker on a board's bar, a copy.</summary>
    ProgressBarGoal CreateGroupProgressBarGoal();

    AreaContentTemplate GetAttemptsTournamentAftermathCharacter();

    AreaContentTemplate GetAttemptsTournamentLevelBackground();

    AreaContentTemplate GetAttemptsTournamentLevelFlowCharacter();

    AreaContentTemplate GetAttemptsTournamentLevelObjectiveTop();

    AreaContentTemplate GetAttemptsTournamentOutOfMovesCharacter();

    AreaContentTemplate GetAttemptsTournamentProgressDisplayWithInfo();

    AreaContentTemplate GetAttemptsTournamentTokenGameBoard();

    /// <summary>The main levels' level completed view's tokens of a win, in its feature area.</summary>
    AreaContentTemplate GetAttemptsTournamentProgressAndTokenAnimator();
}

/// <inheritdoc cref="IAttemptsTournamentClientAssetBundleModel"/>
public abstract class AttemptsTournamentClientAssetBundleModelBase(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentBundleAssets(opened),
        IAttemptsTournamentClientAssetBundleModel
{
    public ProgressBarGoal CreateGroupProgressBarGoal() => Copy<ProgressBarGoal>();

    public AreaContentTemplate GetAttemptsTournamentAftermathCharacter() => Get<AreaContentTemplate>();

    public AreaContentTemplate GetAttemptsTournamentLevelBackground() => Get<AreaContentTemplate>();

    public AreaContentTemplate GetAttemptsTournamentLevelFlowCharacter() => Get<AreaContentTemplate>();

    public AreaContentTemplate GetAttemptsTournamentLevelObjectiveTop() => Get<AreaContentTemplate>();

    public AreaContentTemplate GetAttemptsTournamentOutOfMovesCharacter() => Get<AreaContentTemplate>();

    public AreaContentTemplate GetAttemptsTournamentProgressDisplayWithInfo() => Get<AreaContentTemplate>();

    public AreaContentTemplate GetAttemptsTournamentTokenGameBoard() => Get<AreaContentTemplate>();

    public AreaContentTemplate GetAttemptsTournamentProgressAndTokenAnimator() => Get<AreaContentTemplate>();
}

/// <summary>The client model over one opened bundle.</summary>
public sealed class AttemptsTournamentClientAssetBundleModel(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentClientAssetBundleModelBase(opened);
