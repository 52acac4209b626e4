namespace CorvaneModules.LevelCalendar;

/// <summary>A button of the calendar in a button area, which goes when its calendar ends.</summary>
public interface ILevelCalendarAreaButtonController
{
    void DestroyButton();
}

/// <summary>The button controllers of each period, made once and removed together.</summary>
public interface ICachedAreaButtonControllers
{
    void Add(string periodId, ILevelCalendarAreaButtonController controller);

    bool IsCached(string periodId);

    /// <summary>Removes the period's buttons; the period stays known, so its buttons are not made again.</summary>
    void Remove(string periodId);
}

/// <inheritdoc cref="ICachedAreaButtonControllers"/>
public sealed class CachedAreaButtonControllers : ICachedAreaButtonControllers
{
    private readonly Dictionary<string, List<ILevelCalendarAreaButtonController>> controllers = [];

    public void Add(string periodId, ILevelCalendarAreaButtonController controller)
    {
        if (!controllers.TryGetValue(periodId, out var list))
            controllers[periodId] = list = [];
        list.Add(controller);
    }

    public bool IsCached(string periodId) => controllers.ContainsKey(periodId);

    public void Remove(string periodId)
    {
        if (controllers.TryGetValue(periodId, out var list))
            foreach (var controller in list)
                controller.DestroyButton();
    }
}
