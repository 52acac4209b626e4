namespace CorvaneModules.TeamChat;

/// <summary>The game's way of showing how far a help request has come.</summary>
public interface IProgressBarWidgetExtension
{
    void SetProgressBarValue(int value, int total);

    IEnumerator AnimateProgressBarValue(int fromValue, int toValue, int total);
}
