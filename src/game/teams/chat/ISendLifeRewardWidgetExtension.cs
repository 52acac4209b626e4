using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The game's skin of the chat widget that shows what sending a life to a teammate earned.</summary>
public interface ISendLifeRewardWidgetExtension
{
    IEnumerator ShowRewardGiven(IReward reward);
}
