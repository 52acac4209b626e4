/*
 * Creates the inbox tab's content; the cast throws if the caller asks for a content type it does
 * not implement.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

public sealed class InboxTabContentProvider(IAssetModelFactory assetModelFactory) : ITabContentProvider
{
    public T InstantiateContent<T>()
        where T : class, ITabContent => (T)assetModelFactory.Build().CreateInboxTabContent();
}
