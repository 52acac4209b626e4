/*
 * Holds three layouts of one row, for one, two and three contents. The caller shows one through
 * the toggles, then calls AssignAvailableSlots, whose choice GetAvailableSlots hands out until the
 * next assignment.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.DynamicContentAreas;

/// <summary>A row that is arranged for one, two or three contents.</summary>
[Authored]
public sealed class DynamicallyExpandingContentArea : Component
{
    public const int NUMBER_OF_SLOTS_AVAILABLE = 3;

    private UIElement singleSlot = null!;

    private UIElement doubleSlots = null!;

    private UIElement tripleSlots = null!;

    private Transform singleSlotCenter = null!;

    private Transform doubleSlotsLeft = null!;

    private Transform doubleSlotsRight = null!;

    private Transform tripleSlotsLeft = null!;

    private Transform tripleSlotsCenter = null!;

    private Transform tripleSlotsRight = null!;

    [NotAuthored]
    private List<Transform> availableSlots = [];

    public void ToggleSingleSlot(bool shown) => singleSlot.SceneObject.SetActive(shown);

    public void ToggleDoubleSlot(bool shown) => doubleSlots.SceneObject.SetActive(shown);

    public void ToggleTripleSlot(bool shown) => tripleSlots.SceneObject.SetActive(shown);

    /// <summary>
    /// Slots are listed in filling order, not from left to right: of three contents the first takes
    /// the centre, the second the right and the third the left. A count outside 1 to 3 gives an
    /// empty list.
    /// </summary>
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
