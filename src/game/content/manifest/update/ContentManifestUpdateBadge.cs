/*
 * Switches a scene object on or off by asking the prompt rules. The controller passes the
 * dependencies to Initialize, which sets the first state and subscribes to Updated, so the badge
 * is judged again when a new copy reaches the cache.
 */
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>Shows its object while new chapters wait to be applied.</summary>
public sealed class ContentManifestUpdateBadge : Component
{
    private IContentManifestChangeInfo? changeInfo;
    private ContentManifestPromptRules? promptRules;

    public void Initialize(IContentManifestChangeInfo changeInfo, ContentManifestPromptRules promptRules)
    {
        (this.changeInfo, this.promptRules) = (changeInfo, promptRules);
        changeInfo.Updated += Refresh;
        Refresh();
    }

    /// <summary>
    /// Before Initialize the rules are null, which compares as not true and hides the object.
    /// </summary>
    public void Refresh() => SceneObject.SetActive(promptRules?.ShouldPromptToUpdateManifest() == true);

    /// <summary>
    /// Without this the event would go on holding the destroyed badge and calling Refresh on it.
    /// </summary>
    protected override void OnDestroy() => changeInfo?.Updated -= Refresh;
}

/// <summary>Initializes each badge as it is created.</summary>
public sealed class ContentManifestUpdateBadgeController(
    IContentManifestChangeInfo changeInfo,
    ContentManifestPromptRules promptRules
) : ComponentLifecycleHandler<ContentManifestUpdateBadge>
{
    protected override void InitializeComponent(ContentManifestUpdateBadge component) =>
        component.Initialize(changeInfo, promptRules);
}
