using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's activation, with what the play button and the map need besides.</summary>
public interface IEndgameTournamentActivation
    : ITournamentFeatureActivation<EndgameTournamentMetaData, EndgameTournamentInstanceCustomData>,
        IFeatureActivation
{
    /// <summary>The feature manager's available instance of the tournament, or none.</summary>
    FeatureData? GetAvailableFeature();

    /// <summary>The player has won the last released main level.</summary>
    bool AreAllMainLevelsComplete();
}

/// <summary>Starts an instance for a player who has won every released main level, in the targeted release.</summary>
public sealed class EndgameTournamentActivation(
    IFeatureManager featureManager,
    EndgameTournamentFeatureHandler handler,
    IConfigGetter<EndgameTournamentConfig> config,
    IMainLevels mainLevels,
    IUserSettings userSettings,
    IAvailableChapters availableChapters
)
    : TournamentFeatureActivationBase<EndgameTournamentMetaData, EndgameTournamentInstanceCustomData>(
        featureManager,
        handler,
        userSettings
    ),
        IEndgameTournamentActivation
{
    public const string MainStoryline = "Main";

    public override bool FeatureEnabled() => config.Get().FeatureEnabled;

    public FeatureData? GetAvailableFeature() => featureManager.GetAvailableFeature(featureHandler);

    public bool AreAllMainLevelsComplete() => mainLevels.GetFarthestUnlockedLevelIndex() > mainLevels.MaxAvailableLevel;

    protected override bool ShouldActivateFeatureInternal(EndgameTournamentMetaData? metaData)
    {
        if (!AreAllMainLevelsComplete())
            return false;
        var target = metaData?.TargetChapter ?? 0;
        return target < 1 || target == availableChapters.GetMaxAvailableChapter(MainStoryline);
    }

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }
}
