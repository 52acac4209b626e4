using CorvaneModules.UserSupport.ViewControllers;

namespace CorvaneModules.UserSupport;

/// <summary>Opens an address the way the platform does.</summary>
public interface IUrlService
{
    void Open(string url);
}

/// <summary>A file of the game's own service opens from the cache; any other address in the browser.</summary>
public sealed class EngineUrlService(IConversationsViewMediator viewMediator) : IUrlService
{
    public void Open(string url)
    {
        Log.Info("UserSupport", () => $"Opening a link from the conversation: {url}");
        viewMediator.OpenUrl(url);
    }
}
