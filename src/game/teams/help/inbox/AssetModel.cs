/*
 * Copies the inbox's tab and row templates out of the asset bundle by name, passing the modifier
 * callback along with each. The names are plain strings, so the compiler can't catch one that
 * doesn't match the bundle.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel(Bundle assetBundle, Action<SceneObject> templateModifierCallback) : IAssetModel
{
    public ITabContent CreateInboxTabContent() => Create<ITabContent>("InboxTabContent");

    public ITabButton CreateInboxTabButton() => Create<ITabButton>("InboxTabButton");

    public InviteInboxListEntry CreateInviteInboxEntry() => Create<InviteInboxListEntry>("InviteInboxEntry");

    public JoinRequestInboxEntry CreateJoinRequestInboxEntry() =>
        Create<JoinRequestInboxEntry>("JoinRequestInboxEntry");

    public LivesInboxListEntry CreateLivesInboxEntry() => Create<LivesInboxListEntry>("LivesInboxEntry");

    /// <summary>
    /// The constraint is only a reference type because the tab templates are asked for by
    /// interface.
    /// </summary>
    private T Create<T>(string name)
        where T : class => AssetLoader.CopyImplementing<T>(assetBundle, name, templateModifierCallback);
}
