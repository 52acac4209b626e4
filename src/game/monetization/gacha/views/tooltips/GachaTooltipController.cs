namespace CorvaneModules.Gacha;

public interface IGachaTooltipController
{
    void RegisterTooltip(IGachaTooltip tooltip);

    void UnregisterTooltip(IGachaTooltip tooltip);

    /// <summary>Closes every tooltip; opens the one clicked unless it was the one open.</summary>
    void TooltipClicked(IGachaTooltip tooltip);
}

/// <summary>Keeps at most one tooltip open across the gacha's views.</summary>
public sealed class GachaTooltipController : IGachaTooltipController
{
    private readonly List<IGachaTooltip> tooltips = [];

    public void RegisterTooltip(IGachaTooltip tooltip)
    {
        tooltips.Remove(tooltip);
        tooltips.Add(tooltip);
    }

    public void UnregisterTooltip(IGachaTooltip tooltip) => tooltips.Remove(tooltip);

    public void TooltipClicked(IGachaTooltip tooltip)
    {
        var wasOpen = tooltip.IsTooltipActive();
        foreach (var each in tooltips.ToArray())
            each.ToggleTooltip(false);
        if (wasOpen)
            return;
        var owner = tooltip.GetSceneObject();
        foreach (var each in tooltips.ToArray())
            if (each.GetSceneObject() == owner)
                each.ToggleTooltip(true);
    }
}
