/*
 * Maps each visual part of the team chat to its path in one asset bundle and returns a copy typed
 * by its interface. Callers thus depend on neither paths nor concrete components.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel(Bundle assetBundle, Action<SceneObject> templateModifierCallback) : IAssetModel
{
    public IReportChatMessagePopupWidget CreateReportChatMessagePopup() =>
        Create<IReportChatMessagePopupWidget>("TeamChatAssets/ReportChatMessagePopup");

    public IRequestSelectorView CreateRequestSelectorView() =>
        Create<IRequestSelectorView>("TeamChatAssets/RequestSelectorView");

    public ITabButton CreateChatTabButton() => Create<ITabButton>("TeamChatAssets/ChatTabButton");

    public ITabContent CreateChatTabContent() => Create<ITabContent>("TeamChatAssets/ChatTabContent");

    public IChatListEntry CreateMyPlainChatMessage() =>
        Create<IChatListEntry>("TeamChatAssets/ListEntries/MyPlainChatMessage");

    public IChatListEntry CreateOtherPlainChatMessage() =>
        Create<IChatListEntry>("TeamChatAssets/ListEntries/OtherPlainChatMessage");

    public IChatListEntry CreateSystemChatMessage() =>
        Create<IChatListEntry>("TeamChatAssets/ListEntries/SystemChatMessage");

    /// <summary>
    /// All creation goes through here, so each copy is made with the same bundle and modifier
    /// callback. The path must lead to an asset with a component that implements T.
    /// </summary>
    private T Create<T>(string path)
        where T : class => AssetLoader.CopyImplementing<T>(assetBundle, path, templateModifierCallback);
}
