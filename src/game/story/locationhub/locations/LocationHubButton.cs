using CorvaneModules.AnimationComponents;
using CorvaneModules.BriskUi;

namespace CorvaneModules.LocationHub;

/// <summary>What a tapped location button passes on.</summary>
public class LocationHubButtonInfo;

/// <summary>The tap on a themed storyline's location.</summary>
public sealed class FeatureLocationButtonInfo : LocationHubButtonInfo
{
    public string storylineId = "";
}

/// <summary>The base of every button of the locations tab. What a tap does is wired by its class's lifecycle handler.</summary>
[Authored]
public class LocationHubButton : Component
{
    public AnimateScale? animateScale;

    public Vector2 scaleMultiplier = new(1.12f, 1.12f);

    public SceneObject? newBadge;

    public event Action<LocationHubButtonInfo?> Clicked = delegate { };

    public virtual void Initialize(ILocationHubEntry entry) => newBadge?.SetActive(entry.ShouldShowNewButton);

    /// <summary>The bounce with which the button arrives when the tab opens.</summary>
    public IEnumerator Animate(float delay)
    {
        yield return FiberHelper.Wait(delay);
        if (animateScale != null)
            yield return animateScale.Play(scaleMultiplier);
    }

    /// <summary>The tap callback of the template, for buttons whose tap carries nothing.</summary>
    public virtual void ButtonClicked() => OnClicked(null);

    protected void OnClicked(LocationHubButtonInfo? info) => Clicked(info);

    public UIElement? Element => Get<UIElement>();
}
