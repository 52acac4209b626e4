namespace CorvaneModules.TeamChatForRureze;

/// <summary>Where the team help adds the tutorials of its request rows.</summary>
public interface ITeamChatTutorialRegistry
{
    /// <summary>A factory already registered is kept once.</summary>
    void RegisterFactory(IChatTutorialTriggerFactory factory);

    /// <summary>A copy, in registration order.</summary>
    List<IChatTutorialTriggerFactory> GetAll();
}
