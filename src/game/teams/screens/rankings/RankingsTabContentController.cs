using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>Holds the inner tab set of team and player rankings for as long as the content lives.</summary>
public sealed class RankingsTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ITabSetProvider tabSetProvider
) : TabContentControllerBase<IRankingsTabContent>(tabContentProvider, teamTabEvents)
{
    private ITabSetWidget? tabSetWidget;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        tabSetWidget = tabSetProvider.InstantiateRankingsTabSet();
        var parent = content.RankingsTabSetsParent;
        tabSetWidget.SetParent(parent.Transform);
        tabSetWidget.SetLayer(content.transform.SceneObject.Layer);
        tabSetWidget.SetSize(parent.Size);
        content.Resized += OnResized;
    }

    // The framework sizes the content only after making it.
    private void OnResized() => tabSetWidget?.SetSize(GetContent().RankingsTabSetsParent.Size);

    protected override void OnContentWillBeDestroyed()
    {
        GetContent().Resized -= OnResized;
        tabSetWidget?.Close();
        tabSetWidget = null;
    }

    protected override void OnContentShown() { }

    protected override void OnContentHidden() { }

    public override string GetIdentifier() => ContentIdentifiers.RANKING_IDENTIFIER;
}
