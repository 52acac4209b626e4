using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// A row of the team screens that stands out when emphasised and shows its item's facts through the info widgets on
/// its own object. Both are found when the row is initialised, and either may be missing.
/// </summary>
public abstract class InfoListEntryBase<T, TInfo> : ListEntryWidgetBase<T>
    where TInfo : class, IInfoWidget<T>
{
    private EmphasizableWidget? emphasizableWidget;
    private List<TInfo> infoWidgets = [];

    public override void Initialize(T data)
    {
        emphasizableWidget = Get<EmphasizableWidget>();
        infoWidgets = GetAll<TInfo>();
        DeEmphasize();
    }

    public override void Emphasize() => emphasizableWidget?.Emphasize();

    public override void DeEmphasize() => emphasizableWidget?.DeEmphasize();

    protected void RefreshInfoWidgets(T data, int listIndex)
    {
        foreach (var widget in infoWidgets)
            widget.Refresh(data, listIndex);
    }
}
