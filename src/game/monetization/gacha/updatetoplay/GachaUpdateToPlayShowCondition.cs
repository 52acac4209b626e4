using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;

namespace CorvaneModules.Gacha;

public interface IGachaUpdateToPlayShowCondition
{
    /// <summary>The running instance offers a pet or outfit that this build does not know.</summary>
    bool RequiresClientUpdate { get; }
}

/// <summary>
/// Reads the special rewards of each activated instance, packs first, then exception packs, sets and the collection's
/// prize: one that this build cannot give holds the whole instance back until the game is updated.
/// </summary>
public sealed class GachaUpdateToPlayShowCondition(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemActivation activation,
    ISupportedGameItems wardrobeSupportedGameItems,
    Func<IReadOnlyCollection<string>>? petTypes = null
) : IGachaUpdateToPlayShowCondition
{
    private readonly Func<IReadOnlyCollection<string>> petTypes =
        petTypes ?? (() => PetDatabase.Instance.GetAllPetTypes());

    /// <summary>
    /// Reads the running instance now, and every later one at its activation: an instance that ends while the game
    /// runs must not leave its answer to the next. The builder calls it once the boot has registered the feature
    /// handlers, before which no instance is known to run.
    /// </summary>
    public void Start()
    {
        if (activation.HasActiveFeature())
            Compute();
        activation.FeatureActivated += _ => Compute();
    }

    public bool RequiresClientUpdate { get; private set; }

    // Every special reward list of the metadata, in the order in which the check reads them. Plain loops: the check
    // runs for the first time in the frame that starts an instance, where a query's chain of selections over the
    // records made the runtime bind its shared code for 3 ms.
    private static List<List<string>> SpecialRewardLists(GachaSystemMetaData metaData)
    {
        List<List<string>> lists = [];
        foreach (var pack in metaData.PackList.Packs)
            lists.Add(pack.InventoryItems.SpecialRewards);
        foreach (var exception in metaData.PackList.PackExceptions)
            lists.Add(exception.ExceptionPack.InventoryItems.SpecialRewards);
        foreach (var set in metaData.SetList.Sets)
            lists.Add(set.Rewards.SpecialRewards);
        lists.Add(metaData.SetList.CompletionReward.SpecialRewards);
        return lists;
    }

    private void Compute()
    {
        RequiresClientUpdate = false;
        if (featureDataProvider.MetaData is not { } metaData)
            return;
        var pets = petTypes();
        foreach (var rewards in SpecialRewardLists(metaData))
        foreach (var id in rewards)
            if (!IsSupported(id, pets))
            {
                RequiresClientUpdate = true;
                return;
            }
    }

    private bool IsSupported(string id, IReadOnlyCollection<string> pets) =>
        pets.Contains(id) || wardrobeSupportedGameItems.IsItemSupported(new GameItem { ItemId = id, Amount = 1 });
}
