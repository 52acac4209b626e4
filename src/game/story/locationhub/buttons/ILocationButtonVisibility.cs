namespace CorvaneModules.LocationHub;

/// <summary>Whether the locations tab lists the buttons of one class, and whether they may carry a "new" badge.</summary>
public interface ILocationButtonVisibility
{
    Type ButtonType { get; }
    bool ShouldShowButton();
    bool CanHaveNewBadge();
}
