namespace CorvaneModules.TeamChatForRureze;

/// <summary>Keeps a request bar's value, which moves up by each help.</summary>
public interface IProgressBarWidgetController : IIncrementable
{
    void Setup(int initialValue, int maxValue);

    void RefreshInstantly(int newValue);
}
