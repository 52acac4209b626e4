using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelCalendar;

/// <summary>The special first info view of a period, which may show its special prize.</summary>
public interface ILevelCalendarPopupInfoView : IUIView
{
    event Action CloseViewClicked;

    ILevelCalendarSpotLight? LevelCalendarSpotLight { get; }

    void Close();
}

/// <inheritdoc cref="ILevelCalendarPopupInfoView"/>
[Authored]
public sealed class LevelCalendarPopupInfoView : UIView, ILevelCalendarPopupInfoView
{
    private LevelCalendarSpotLight? spotLight = null;

    public event Action CloseViewClicked = () => { };

    public ILevelCalendarSpotLight? LevelCalendarSpotLight => spotLight;

    public void Close() => Close(0);

    public void CloseInfoView(UIEvent e) => CloseViewClicked();
}
