namespace CorvaneModules.TeamChatForRureze;

/// <summary>How far a request has come.</summary>
public interface IProgressBarWidget
{
    void SetProgress(int value, int total);

    IEnumerator AnimateProgressBarValue(int fromValue, int toValue, int total);
}
