using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelCalendar;

/// <summary>The calendar's view: its buttons, its two time lines and the days the period's theme lays out.</summary>
public interface ILevelCalendarView : IUIView
{
    event Action OnCloseViewClicked;

    event Action ShowInfoView;

    event Action OnPlayButtonClicked;

    ILevelCalendarSpotLight? LevelCalendarSpotlight { get; }

    void Initialize();

    void AddVisualDay(IVisualDay visualDay);

    void FinalizeLayout();

    void CloseView();

    IEnumerator AnimateUnlockedDays(int fromIndex, int toIndex);

    IEnumerator PrepareUnlockedDays(int fromIndex, int toIndex);

    void SetInfoText(string text);

    void SetTimeLeft(string text);
}

/// <summary>What a period's theme does with the calendar view: where the days go and how days that came due unlock.</summary>
public interface ILevelCalendarViewExtension
{
    /// <summary>Once per showing, before any day is added.</summary>
    void Initialize();

    /// <summary>Once per day, in day order, before the day's own initialisation.</summary>
    void SetVisualDay(IVisualDay visualDay);

    /// <summary>After the last day.</summary>
    void FinalizeLayout();

    /// <summary>Days that reached their date since the last unlock animation, both ends included.</summary>
    IEnumerator PrepareUnlockedDays(int fromIndex, int toIndex);

    IEnumerator AnimateUnlockedDays(int fromIndex, int toIndex);
}

/// <inheritdoc cref="ILevelCalendarView"/>
[Authored]
public sealed class LevelCalendarView : ExtensibleView<ILevelCalendarViewExtension>, ILevelCalendarView
{
    private UILabel timeInfoText = null!;

    private UILabel timeText = null!;

    private LevelCalendarSpotLight? spotLight = null;

    public event Action OnCloseViewClicked = () => { };

    public event Action ShowInfoView = () => { };

    public event Action OnPlayButtonClicked = () => { };

    public ILevelCalendarSpotLight? LevelCalendarSpotlight => spotLight;

    public void Initialize() => Extension?.Initialize();

    public void AddVisualDay(IVisualDay visualDay) => Extension?.SetVisualDay(visualDay);

    public void FinalizeLayout() => Extension?.FinalizeLayout();

    public void CloseView() => Close(0);

    public IEnumerator AnimateUnlockedDays(int fromIndex, int toIndex)
    {
        if (Extension is { } extension)
            yield return extension.AnimateUnlockedDays(fromIndex, toIndex);
    }

    public IEnumerator PrepareUnlockedDays(int fromIndex, int toIndex)
    {
        if (Extension is { } extension)
            yield return extension.PrepareUnlockedDays(fromIndex, toIndex);
    }

    public void SetInfoText(string text) => timeInfoText.text = text;

    public void SetTimeLeft(string text) => timeText.text = text;

    public void CloseClicked(UIEvent e) => OnCloseViewClicked();

    /// <remarks>The template's handler keeps this spelling.</remarks>
    public void ShowInfoViewCliked(UIEvent e) => ShowInfoView();

    public void PlayClicked(UIEvent e) => OnPlayButtonClicked();
}

/// <summary>A showing's outcome as a plain record; the flows use the closing result instead.</summary>
public sealed class ViewResult
{
    public bool closedView;

    public DayViewState? clickedDay;
}
