using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

public sealed class ChatTabContentProvider(IAssetModelFactory assetModelFactory) : ITabContentProvider
{
    /// <summary>
    /// Throws an InvalidCastException when T is a type that the chat's content does not have.
    /// </summary>
    public T InstantiateContent<T>()
        where T : class, ITabContent => (T)assetModelFactory.Build().CreateChatTabContent();
}
