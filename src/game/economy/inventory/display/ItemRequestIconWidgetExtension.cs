/*
 * Maps a list of requested boosters to a number from 0 to 7 and shows the picture that belongs to
 * it. SetItems hides all the pictures first, so it can be called again with another list.
 */
using CorvaneModules.TeamBoostersForRureze;

namespace Code.GameUI;

/// <summary>Shows one picture for the set of rockets, bombs and flasks that a teammate asks for, limited or not.</summary>
[Authored]
public sealed class ItemRequestIconWidgetExtension : Component, IItemRequestIconWidgetExtension
{
    /// <summary>
    /// All seven pivots must be assigned before SetItems runs, because it touches each of them
    /// whatever the request is.
    /// </summary>
    private SceneObject rocketPivot = null!;

    private SceneObject bombPivot = null!;

    private SceneObject flaskPivot = null!;

    private SceneObject rocketBombPivot = null!;

    private SceneObject rocketFlaskPivot = null!;

    private SceneObject bombFlaskPivot = null!;

    private SceneObject rocketBombFlaskPivot = null!;

    public void SetItems(List<InventoryItem> items)
    {
        // The order is the lookup: a picture sits at its combination minus 1. Rocket and flask
        // give 1 | 4 = 5, which is index 4, rocketFlaskPivot.
        SceneObject[] pivots =
        [
            rocketPivot,
            bombPivot,
            rocketBombPivot,
            flaskPivot,
            rocketFlaskPivot,
            bombFlaskPivot,
            rocketBombFlaskPivot,
        ];
        foreach (var pivot in pivots)
            pivot.SetActive(false);
        var combination = Combination(items);
        // 0 means that the list was empty or held none of these boosters, and everything stays
        // hidden. Duplicates do no harm, since a limited and an unlimited rocket give 1 | 1 = 1.
        if (combination > 0)
            pivots[combination - 1].SetActive(true);
    }

    /// <summary>Rocket 1, bomb 2, flask 4, added up; anything else adds nothing.</summary>
    public static int Combination(IEnumerable<InventoryItem> items) =>
        items
            .Select(item =>
                item.Value switch
                {
                    InventoryItem.BoosterRocket or InventoryItem.BoosterRocket_Unlimited => 1,
                    InventoryItem.BoosterBomb or InventoryItem.BoosterBomb_Unlimited => 2,
                    InventoryItem.BoosterMagic or InventoryItem.BoosterMagic_Unlimited => 4,
                    _ => 0,
                }
            )
            .Aggregate(0, (set, bit) => set | bit);
}
