/*
 * Makes the chat's tab button, asking the factory for an asset model at each call.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

public sealed class ChatTabButtonProvider(IAssetModelFactory assetModelFactory) : ITabButtonProvider
{
    public ITabButton InstantiateTabButton() => assetModelFactory.Build().CreateChatTabButton();
}
