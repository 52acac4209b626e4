namespace CorvaneModules.TeamChatForRureze;

/// <summary>The factories asked, in registration order, for each button below the chat.</summary>
public interface IChatContentButtonControllerFactoryRegistry
{
    /// <summary>A factory already registered is kept once.</summary>
    void Register(IChatContentButtonControllerFactory factory);

    /// <summary>A copy, in registration order.</summary>
    List<IChatContentButtonControllerFactory> GetAll();
}
