/*
 * Creates the two nested widgets of a booster row when they are first asked for and finds them
 * again on later calls. Both getters go through the same helper, which throws with the scene
 * object's name when the instance lacks the wanted component.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The boosters' picture and the bar that both booster rows carry, each made on first use.</summary>
[Authored]
public sealed class CommonBoosterRequestWidget : Component
{
    public UIInstantiator itemRequestIconWidgetInstantiator = null!;

    public UIInstantiator progressBarWidgetInstantiator = null!;

    public ItemRequestIconWidget GetItemRequestIconWidget() =>
        Made<ItemRequestIconWidget>(itemRequestIconWidgetInstantiator);

    public BoosterRequestProgressBarWidget GetProgressBarWidget() =>
        Made<BoosterRequestProgressBarWidget>(progressBarWidgetInstantiator);

    private T Made<T>(UIInstantiator instantiator)
        where T : Component
    {
        // Rows ask for the picture on each refresh, so an instance is created only while there is
        // none.
        if (instantiator.GetInstance() is null)
            instantiator.CreateInstance();
        return instantiator.GetInstance<T>()
            ?? throw new InvalidDataException($"{SceneObject.Name} has no {typeof(T).Name}");
    }
}
