using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// Shows every tutorial of the main levels; a tutorial of another collection may spare players who have come far enough
/// in the main levels.
/// </summary>
public sealed class TutorialFilter(IMainLevelsManager mainLevelsManager) : ITutorialFilter
{
    public bool ShouldShowTutorial(ILevelProxy level) =>
        ShouldShow(
            level.LevelAsset as NormalLevel,
            level.RootDatabase is MainLevelDatabase,
            mainLevelsManager.GetFarthestUnlockedHumanNumber
        );

    /// <param name="farthestUnlockedHumanNumber">Asked only when the answer depends on it.</param>
    public static bool ShouldShow(NormalLevel? level, bool isMainLevel, Func<int> farthestUnlockedHumanNumber)
    {
        if (level is not { HasTutorial: true, tutorial: { } tutorial })
            return false;
        if (isMainLevel || !tutorial.skippableBasedOnMainLevelProgress)
            return true;
        return farthestUnlockedHumanNumber() < tutorial.skipAfterThisMainLevelHumanNumber;
    }
}
