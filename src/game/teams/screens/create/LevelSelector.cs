using CorvaneModules.MainLevels;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ILevelSelector"/>
public sealed class LevelSelector(ITeamEditDetails teamEditDetails, IMainProgressionModel mainProgressionModel)
    : ILevelSelector
{
    public int GetNextStep(int currentLevel) => Clamp(currentLevel + teamEditDetails.RequiredLevelStepSize);

    public int GetPreviousStep(int currentLevel) => Clamp(currentLevel - teamEditDetails.RequiredLevelStepSize);

    public int GetClosestStepToUserLevel() => Clamp(mainProgressionModel.Progress);

    // On the grid offset + k × step, one step back when that passes the player's progress, and never below the
    // minimum, which need not lie on the grid.
    private int Clamp(int level)
    {
        var step = Math.Max(1, teamEditDetails.RequiredLevelStepSize);
        var offset = teamEditDetails.RequiredLevelIncrementsOffset;
        var value = offset + step * (int)MathF.Floor((level - offset) / (float)step);
        if (value > mainProgressionModel.Progress)
            value -= step;
        return Math.Max(teamEditDetails.MinRequiredLevel, value);
    }
}
