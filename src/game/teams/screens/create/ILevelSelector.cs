namespace CorvaneModules.TeamsForRureze;

/// <summary>The levels a team may require, zero-based, on the configured steps and never above the player's own.</summary>
public interface ILevelSelector
{
    int GetNextStep(int currentLevel);

    int GetPreviousStep(int currentLevel);

    int GetClosestStepToUserLevel();
}
