using CorvaneModules.AssetModels;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel(Bundle assetBundle, Action<SceneObject> templateModifierCallback) : IAssetModel
{
    public ITabButton CreateChatTabButton() => Create<ITabButton>("ChatTabButton");

    public ITabContent CreateChatTabContent() => Create<ITabContent>("ChatTabContent");

    public ChatListEntryBase CreateMyPlainChatMessage() => Create<ChatListEntryBase>("MyPlainChatMessage");

    public ChatListEntryBase CreateOtherPlainChatMessage() => Create<ChatListEntryBase>("OtherPlainChatMessage");

    public ChatListEntryBase CreateSystemChatMessage() => Create<ChatListEntryBase>("SystemChatMessage");

    public IReportChatMessagePopupWidget CreateReportChatMessagePopup() =>
        Create<IReportChatMessagePopupWidget>("ReportChatMessagePopup");

    private T Create<T>(string name)
        where T : class =>
        TypeQuery.FindImplementationOfTypeOnAsset<T>(
            Template.Copy(
                AssetLoader.GetAsset<SceneObject>(assetBundle, name, templateModifierCallback)
                    ?? throw new InvalidDataException($"The team chat's asset {name} is missing")
            )
        );
}
