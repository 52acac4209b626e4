using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using Match3.Logic;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The game's veto on asking for level help.</summary>
public interface ILevelHelpBlocker
{
    bool CanUseLevelHelp();

    string GetLocalizedBlockReason();
}

/// <summary>A bonus level is not the team's to beat.</summary>
public sealed class LevelHelpBlocker(IMainLevelsManager mainLevels) : ILevelHelpBlocker
{
    public bool CanUseLevelHelp() =>
        mainLevels.AllLevelsCompleted() || mainLevels.GetNextLevelProxyToPlay().LevelType != BonusLevel.BonusLevelType;

    public string GetLocalizedBlockReason() => L.Get("Level Help is not available for Bonus Levels.");
}
