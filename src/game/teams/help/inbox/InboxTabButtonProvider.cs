/*
 * Creates the inbox's tab button, asking the asset model factory anew on each call.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

public sealed class InboxTabButtonProvider(IAssetModelFactory assetModelFactory) : ITabButtonProvider
{
    public ITabButton InstantiateTabButton() => assetModelFactory.Build().CreateInboxTabButton();
}
