namespace CorvaneModules.SeasonPass;

public interface ISeasonPassTooltipController
{
    void CloseTooltips();

    void RegisterElement(SeasonPassMainViewRewardElement element);

    void TooltipClicked(SeasonPassMainViewRewardElement element);

    void Reset();
}

/// <summary>Keeps the main view's cells that have a tooltip, so that at most one of their tooltips is open.</summary>
public sealed class SeasonPassTooltipController : ISeasonPassTooltipController
{
    private readonly List<SeasonPassMainViewRewardElement> rewardElements = [];

    public void CloseTooltips()
    {
        foreach (var element in rewardElements.Where(element => element.IsAlive()))
            element.ToggleTooltip(false);
    }

    public void RegisterElement(SeasonPassMainViewRewardElement element) => rewardElements.Add(element);

    /// <summary>A tap on an open tooltip closes it; on a closed one it closes the others and opens this one.</summary>
    public void TooltipClicked(SeasonPassMainViewRewardElement element)
    {
        var wasOpen = element.IsTooltipActive();
        CloseTooltips();
        if (wasOpen)
            return;
        foreach (var registered in rewardElements.ToArray())
            if (registered.IsAlive() && registered.SceneObject == element.SceneObject)
                element.ToggleTooltip(true);
    }

    public void Reset() => rewardElements.Clear();
}
