namespace CorvaneModules.TeamsUILists;

/// <summary>
/// Opens its pop-up in front of a pressed row when the row's item allows it; a press while it is open only closes it,
/// and so does a scroll of the list.
/// </summary>
public abstract class PopupWidgetControllerBase<T>(
    Transform parentTransform,
    IListWidgetController<T> listWidgetController
) : IPopupWidgetController
    where T : class
{
    private const float TowardsCamera = 100;

    private IPopupWidget? popupWidget;

    public bool IsVisible { get; private set; }

    private T? targetEntryData;
    private IListEntryWidget<T>? targetListEntry;

    /// <summary>The item of the row that the pop-up was last opened for.</summary>
    protected T? TargetEntryData => targetEntryData;

    protected IListEntryWidget<T>? TargetListEntry => targetListEntry;

    public virtual void Setup()
    {
        var widget = CreateWidget();
        popupWidget = widget;
        SetPopupWidgetEventHandlers(widget);
        widget.SetParent(parentTransform);
        widget.SetLayer(parentTransform.SceneObject.Layer);
        Hide();
        widget.HidePressed += Hide;
        listWidgetController.StartedMoving += Hide;
        listWidgetController.EntryPressed += OnEntryPressed;
    }

    public void Hide()
    {
        popupWidget?.Hide();
        IsVisible = false;
    }

    public virtual void TearDown()
    {
        if (popupWidget is null)
            return;
        ClearPopupWidgetEventHandlers(popupWidget);
        popupWidget.HidePressed -= Hide;
        listWidgetController.StartedMoving -= Hide;
        listWidgetController.EntryPressed -= OnEntryPressed;
    }

    private void OnEntryPressed(PressedEntryData<T> pressed)
    {
        if (IsVisible)
        {
            Hide();
            return;
        }
        targetEntryData = pressed.EntryData;
        targetListEntry = pressed.ListEntry;
        if (CanShowPopupForEntry(pressed.EntryData))
            ShowFor(pressed.ListEntry);
    }

    // Smaller z is nearer the camera.
    private void ShowFor(IListEntryWidget<T> entry)
    {
        if (popupWidget is null)
            return;
        var row = entry.transform;
        var forward = Vector3.Transform(Vector3.UnitZ, row.Rotation);
        popupWidget.SetPosition(row.Position - TowardsCamera * forward);
        popupWidget.Show();
        IsVisible = true;
        OnWidgetShown(popupWidget);
    }

    protected abstract IPopupWidget CreateWidget();

    protected abstract void SetPopupWidgetEventHandlers(IPopupWidget popupWidget);

    protected abstract bool CanShowPopupForEntry(T entryData);

    protected virtual void OnWidgetShown(IPopupWidget shownWidget) { }

    protected abstract void ClearPopupWidgetEventHandlers(IPopupWidget popupWidget);
}
