using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>Makes the helper of one teammate's request row.</summary>
public interface IRequestHelperFactory
{
    IRequestHelper CreateRequestHelper(IRequestChatMessage requestChatMessage);
}
