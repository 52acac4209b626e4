using CorvaneModules.BriskUi;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>A row that is arranged for one, two or three contents.</summary>
public sealed class DynamicallyExpandingContentArea : Component
{
    public const int NUMBER_OF_SLOTS_AVAILABLE = 3;

    [Authored]
    private UIElement singleSlot = null!;

    [Authored]
    private UIElement doubleSlots = null!;

    [Authored]
    private UIElement tripleSlots = null!;

    [Authored]
    private Transform singleSlotCenter = null!;

    [Authored]
    private Transform doubleSlotsLeft = null!;

    [Authored]
    private Transform doubleSlotsRight = null!;

    [Authored]
    private Transform tripleSlotsLeft = null!;

    [Authored]
    private Transform tripleSlotsCenter = null!;

    [Authored]
    private Transform tripleSlotsRight = null!;

    private List<Transform> availableSlots = [];

    public void ToggleSingleSlot(bool shown) => singleSlot.SceneObject.SetActive(shown);

    public void ToggleDoubleSlot(bool shown) => doubleSlots.SceneObject.SetActive(shown);

    public void ToggleTripleSlot(bool shown) => tripleSlots.SceneObject.SetActive(shown);

    public void AssignAvailableSlots(int count) =>
        availableSlots = count switch
        {
            1 => [singleSlotCenter],
            2 => [doubleSlotsLeft, doubleSlotsRight],
            3 => [tripleSlotsCenter, tripleSlotsRight, tripleSlotsLeft],
            _ => [],
        };

    public List<Transform> GetAvailableSlots() => availableSlots;
}
