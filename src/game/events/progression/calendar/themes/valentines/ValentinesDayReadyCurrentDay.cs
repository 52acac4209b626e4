namespace Moravel.LevelCalendar.Valentines;

/// <summary>Today's day, reached and waiting for its wins; bigger while it is the next to open.</summary>
public sealed class ValentinesDayReadyCurrentDay : ValentinesDayReady
{
    public void SetActive(int day, bool isNextAvailable)
    {
        ShowNumber(day);
        Show(isNextAvailable);
    }
}
