/*
 * Decides when the end-of-content tournament may start and fixes the level count that it works
 * with. Starting needs every main level won and, where the metadata names a target chapter, a
 * match with the newest available one. The level count is kept in the running instance's record,
 * filled and saved on the first read.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content variant: it starts for players who have won every main level of the targeted release.</summary>
public sealed class AttemptsTournamentEOCActivation(
    IFeatureManager featureManager,
    AttemptsTournamentEOCFeatureHandler handler,
    IUserSettings userSettings,
    AttemptsTournamentEOCConfigGetter config,
    IMainLevelsManager mainLevels,
    IAvailableChapters chapters
)
    : AttemptsTournamentFeatureActivationBase<AttemptsTournamentEOCMetaData>(
        featureManager,
        handler,
        userSettings,
        config
    ),
        IAttemptsTournamentEOCActivation,
        IGroupGoalsPersistedState,
        IGroupGoalsMetaDataProvider
{
    public const string MainStoryline = "Main";

    public override bool FeatureEnabled() => config.Get().FeatureEnabled;

    /// <summary>
    /// Missing metadata or a TargetChapter below 1 sets no chapter condition. With TargetChapter
    /// 12, the highest available chapter of the main storyline must be exactly 12; 11 or 13 refuses
    /// the start.
    /// </summary>
    protected override bool ShouldActivateFeatureInternal(AttemptsTournamentEOCMetaData? metaData) =>
        HasCompletedAllMainLevels()
        && (
            metaData is not { TargetChapter: >= 1 }
            || metaData.TargetChapter == chapters.GetMaxAvailableChapter(MainStoryline)
        );

    public bool HasCompletedAllMainLevels() => mainLevels.AllLevelsCompleted();

    public int GetNumberOfLevelsInFeature()
    {
        if (GetInstanceCustomData() is not { } data)
            return 0;
        // Zero means that no count is recorded yet. If 500 levels are available at the first call,
        // 500 is saved and returned from then on, even when more levels arrive during the
        // instance.
        if (data.NumberOfLevelsWhenStartingFeature == 0)
        {
            data.NumberOfLevelsWhenStartingFeature = mainLevels.NumberOfAvailableLevels;
            UserSettings.SaveLocalSettings();
        }
        return data.NumberOfLevelsWhenStartingFeature;
    }

    ITournamentWithGroupGoalsMetaData? IGroupGoalsMetaDataProvider.GetMetaData() => GetTypedMetaData();
}
