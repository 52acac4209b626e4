using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>Makes what follows a help that went out: the row's bar moves and the helper is paid.</summary>
public interface IHelpSentCommandFactory
{
    IHelpSentCommand CreateHelpSentCommand(
        IIncrementable incrementable,
        IRewardWidget rewardWidget,
        IReward rewardForHelping
    );
}
