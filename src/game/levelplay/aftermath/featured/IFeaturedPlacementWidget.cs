namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>A small element beside the counted coins that can change what the player gets.</summary>
public interface IFeaturedPlacementWidget
{
    event Action Pressed;

    void Initialize();

    IEnumerator AnimateIn();

    IEnumerator AnimateOut();
}

/// <summary>Drives a featured placement widget through one aftermath.</summary>
public interface IFeaturedPlacementWidgetController
{
    void Setup();

    void Skip();

    IEnumerator ShowWidget();

    /// <summary>May raise both: the amount to give and the amount shown.</summary>
    IEnumerator Resolve(IAftermathResult result, IAftermathResult visualResult);
}

public interface IFeaturedPlacementWidgetControllerFactory
{
    IFeaturedPlacementWidgetController Create(IFeaturedPlacementWidget rewardModifierWidget);
}
