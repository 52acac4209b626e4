/*
 * Switches between a round and a square frame by activating one pivot object and deactivating the
 * other.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.MenuTutorial;

/// <summary>A frame around a highlighted spot, round or square.</summary>
[Authored]
public sealed class MenuTutorialHighlight : Component
{
    private SceneObject? rectPivot = null;

    private SceneObject? roundPivot = null;

    [InstantiatorBase.SerializeProperty]
    public bool Round
    {
        // Reads false when the round pivot is missing or destroyed.
        get => roundPivot.IsAlive() && roundPivot.ActiveSelf;
        set
        {
            roundPivot?.SetActive(value);
            rectPivot?.SetActive(!value);
        }
    }
}
