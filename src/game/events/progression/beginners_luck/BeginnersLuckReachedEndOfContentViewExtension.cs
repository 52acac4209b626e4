/*
 * Sets up a row of chests from the number of completed tiers, creating each chest on demand.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The chests of completed tiers opened a little, the others shut.</summary>
[Authored]
public sealed class BeginnersLuckReachedEndOfContentViewExtension
    : Component,
        BeginnersLuckReachedEndOfContentView.IExtension
{
    private List<Instantiator> chestInstantiators = [];

    public void Initialize(int tier)
    {
        for (var i = 0; i < chestInstantiators.Count; i++)
        {
            // An instance already present is reused, so a repeated Initialize changes states
            // without adding chests.
            if (chestInstantiators[i].GetInstance() is null)
                chestInstantiators[i].CreateInstance();
            chestInstantiators[i]
                .GetInstance<BeginnersLuckChest>()
                ?.SetChestState(i < tier ? ChestState.Still_Peek : ChestState.Still_Closed);
        }
    }
}
