/*
 * Copies the rows and the selector button of a lives request out of the bundle it is given,
 * finding each by its name under one folder.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLivesForRureze;

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel(Bundle bundle, Action<SceneObject> templateModifierCallback) : IAssetModel
{
    public const string Folder = "TeamLivesRequestsAssets";

    public MyLivesRequestChatListEntry CreateMyLivesRequestMessage() =>
        Create<MyLivesRequestChatListEntry>("MyLivesRequestMessage");

    public OtherLivesRequestChatListEntry CreateOtherLivesRequestMessage() =>
        Create<OtherLivesRequestChatListEntry>("OtherLivesRequestMessage");

    public RequestSelectButton CreateSelectRequestLifeButton() =>
        Create<RequestSelectButton>("SelectRequestLifeButton");

    /// <summary>
    /// The name is joined to the folder, so the player's own row is looked up as
    /// TeamLivesRequestsAssets/MyLivesRequestMessage.
    /// </summary>
    private T Create<T>(string name)
        where T : class => AssetLoader.CopyImplementing<T>(bundle, $"{Folder}/{name}", templateModifierCallback);
}
