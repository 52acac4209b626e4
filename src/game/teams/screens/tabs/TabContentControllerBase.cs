/*
 * Keeps at most one content at a time and makes it on demand, since Show, Hide and
 * FitContentInElement all reach it through GetContent. Showing and hiding change the content
 * first, then run the subclass's hook, then tell the tab events' listeners. TearDownContent ends
 * the cycle, and a later call would make a new content.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTabs;

/// <summary>
/// A tab's content, made the first time it is needed: subclasses set it up in <see cref="OnContentInstantiated"/>
/// and let everything go in <see cref="OnContentWillBeDestroyed"/>.
/// </summary>
public abstract class TabContentControllerBase<T>(ITabContentProvider tabContentProvider, ITeamTabEvents teamTabEvents)
    : ITabContentController
    where T : class, ITabContent
{
    private T? tabContent;

    protected ITeamTabEvents TeamTabEvents => teamTabEvents;

    protected bool HasContent => tabContent is not null;

    public T GetContent()
    {
        if (tabContent is null)
        {
            // The field is set before the hook runs, so a subclass may call GetContent inside
            // OnContentInstantiated without making a second content.
            tabContent = tabContentProvider.InstantiateContent<T>();
            OnContentInstantiated();
        }
        return tabContent;
    }

    public void Show()
    {
        GetContent().Show();
        OnContentShown();
        teamTabEvents.OnTabContentShown(GetIdentifier());
    }

    public void Hide()
    {
        GetContent().Hide();
        OnContentHidden();
        teamTabEvents.OnTabContentHidden(GetIdentifier());
    }

    public void FitContentInElement(UIElement element)
    {
        var content = GetContent();
        content.SetParent(element.Transform);
        content.SetLayer(element.SceneObject.Layer);
        content.SetSize(element.Size);
    }

    public void TearDownContent()
    {
        // Without this check, Hide would make a content only to destroy it.
        if (tabContent is null)
            return;
        // Hiding comes first, so the hidden hook and event still run while the content exists.
        Hide();
        OnContentWillBeDestroyed();
        tabContent.Destroy();
        tabContent = null;
    }

    protected abstract void OnContentInstantiated();

    protected abstract void OnContentWillBeDestroyed();

    protected abstract void OnContentShown();

    protected abstract void OnContentHidden();

    public abstract string GetIdentifier();
}
