namespace CorvaneModules.LocationHub;

/// <summary>Whether the locations tab lists the buttons of one class, and whether they may carry a "new" badge.</summary>
public interface ILocationButtonVisibility
{
    Type ButtonType { get; }
    bool ShouldShowButton();
    bool CanHaveNewBadge();
}

/// <summary>Keeps the buttons of one class out of the list, for a feature that has nothing to show.</summary>
public sealed class HiddenButtonVisibility<TButton> : ILocationButtonVisibility
    where TButton : LocationHubButton
{
    public Type ButtonType => typeof(TButton);

    public bool ShouldShowButton() => false;

    public bool CanHaveNewBadge() => false;
}
