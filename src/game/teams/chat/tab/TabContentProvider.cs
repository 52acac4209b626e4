using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's content, from the team bundle.</summary>
public sealed class TabContentProvider(IAssetModelFactory assetModelFactory) : ITabContentProvider
{
    public T InstantiateContent<T>()
        where T : class, ITabContent => (T)assetModelFactory.Build().CreateChatTabContent();
}
