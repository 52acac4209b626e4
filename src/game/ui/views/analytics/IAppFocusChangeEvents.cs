namespace CorvaneModules.BriskUi.Analytics;

/// <summary>Tells when the game's window loses and regains the focus.</summary>
public interface IAppFocusChangeEvents
{
    event Action ApplicationLostFocus;
    event Action ApplicationGainedFocus;
}
