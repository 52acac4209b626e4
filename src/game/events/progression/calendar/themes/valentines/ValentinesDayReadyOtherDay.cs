namespace Moravel.LevelCalendar.Valentines;

/// <summary>A reached day of an earlier date: it shows no number, so it names none to size.</summary>
public sealed class ValentinesDayReadyOtherDay : ValentinesDayReady
{
    public void SetActive(int day, bool isNextAvailable) => Show(isNextAvailable);
}
