using CorvaneModules.BriskUi;

namespace CorvaneModules.MenuTutorial;

/// <summary>A frame around a highlighted spot, round or square.</summary>
public sealed class MenuTutorialHighlight : Component
{
    [Authored]
    private SceneObject? rectPivot = null;

    [Authored]
    private SceneObject? roundPivot = null;

    [InstantiatorBase.SerializeProperty]
    public bool Round
    {
        get => roundPivot.IsAlive() && roundPivot.ActiveSelf;
        set
        {
            roundPivot?.SetActive(value);
            rectPivot?.SetActive(!value);
        }
    }
}
