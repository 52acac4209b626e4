using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>Shows on a teammate's request row what helping it earned.</summary>
public interface IRewardWidget
{
    IEnumerator ShowRewardGiven(IReward reward);
}
