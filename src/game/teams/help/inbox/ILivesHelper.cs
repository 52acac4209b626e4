namespace CorvaneModules.TeamInboxForRureze;

/// <summary>How many of the lives received fit under the most lives that the player may hold.</summary>
public interface ILivesHelper
{
    bool CanReceiveLives();

    int GetLivesToFillUp(int numberOfLivesGiven);
}
