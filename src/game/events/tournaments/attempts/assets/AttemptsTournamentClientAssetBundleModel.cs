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
public abstract class AttemptsTournamentClientAssetBundleModelBase
    : AttemptsTournamentBundleAssets,
        IAttemptsTournamentClientAssetBundleModel
{
    public ProgressBarGoal CreateGroupProgressBarGoal() => Copy<ProgressBarGoal>("GroupProgressBarGoal");

    public AreaContentTemplate GetAttemptsTournamentAftermathCharacter() =>
        Get<AreaContentTemplate>("AttemptsTournamentAftermathCharacter");

    public AreaContentTemplate GetAttemptsTournamentLevelBackground() =>
        Get<AreaContentTemplate>("AttemptsTournamentLevelBackground");

    public AreaContentTemplate GetAttemptsTournamentLevelFlowCharacter() =>
        Get<AreaContentTemplate>("AttemptsTournamentLevelFlowCharacter");

    public AreaContentTemplate GetAttemptsTournamentLevelObjectiveTop() =>
        Get<AreaContentTemplate>("AttemptsTournamentLevelObjectiveTop");

    public AreaContentTemplate GetAttemptsTournamentOutOfMovesCharacter() =>
        Get<AreaContentTemplate>("AttemptsTournamentOutOfMovesCharacter");

    public AreaContentTemplate GetAttemptsTournamentProgressDisplayWithInfo() =>
        Get<AreaContentTemplate>("AttemptsTournamentProgressDisplayWithInfo");

    public AreaContentTemplate GetAttemptsTournamentTokenGameBoard() =>
        Get<AreaContentTemplate>("AttemptsTournamentTokenGameBoard");

    public AreaContentTemplate GetAttemptsTournamentProgressAndTokenAnimator() =>
        Get<AreaContentTemplate>("AttemptsTournamentProgressAndTokenAnimator");
}

/// <summary>The client model over one opened bundle.</summary>
public sealed class AttemptsTournamentClientAssetBundleModel(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentClientAssetBundleModelBase
{
    protected override T GetAsset<T>(string path) => opened.GetAsset<T>(path);

    protected override T GetAssetImplementingType<T>(string path) => opened.GetAssetImplementingType<T>(path);
}
