/*
 * Builds one Booster for each booster entry in the inventory's metadata, sorts them if given an
 * order, and holds that list for the life of the model. Selection lives in each Booster; its
 * SelectedChanged event comes back to OnSelectedChanged, which passes it on as BoosterSelected or
 * BoosterDeselected. Other services choose by setting Selected and listen here for the outcome.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGame.Inventory;

namespace CorvaneModules.GameCore.Boosters;

public interface IBoosterModel
{
    event Action<Booster> BoosterSelected;
    event Action<Booster> BoosterDeselected;

    void DeselectAll();

    IEnumerable<Booster> Boosters { get; }
}

/// <summary>Every booster the inventory knows, in the game's order, and their selection events.</summary>
public sealed class BoosterModel : IBoosterModel
{
    private readonly List<Booster> boosters = [];

    public BoosterModel(
        IInventoryManager inventory,
        IMainProgressionModel mainProgression,
        IBoosterImplementation implementation,
        IUnlimitedItems unlimitedItems,
        List<InventoryItem>? customSortOrder
    )
    {
        foreach (var metaData in inventory.GetAllMetaData().OfType<BoosterMetaData>())
        {
            var booster = new Booster(metaData, inventory, mainProgression, implementation, unlimitedItems);
            booster.SelectedChanged += OnSelectedChanged;
            boosters.Add(booster);
        }
        // An id missing from the order has index -1, so it sorts ahead of the listed ones: against
        // the first entry, -1 - 0 = -1. With no order given, the inventory's own order stays.
        if (customSortOrder != null)
            boosters.Sort((a, b) => customSortOrder.IndexOf(a.Id) - customSortOrder.IndexOf(b.Id));
        // A booster whose unlimited time runs out is no longer chosen.
        unlimitedItems.TimeExpired += item =>
        {
            foreach (var booster in boosters.Where(booster => booster.MetaData.Id == item))
                booster.Selected = false;
        };
    }

    public event Action<Booster>? BoosterSelected;
    public event Action<Booster>? BoosterDeselected;

    public IEnumerable<Booster> Boosters => boosters;

    public void DeselectAll()
    {
        foreach (var booster in boosters)
            booster.Selected = false;
    }

    private void OnSelectedChanged(Booster booster)
    {
        if (booster.Selected)
            BoosterSelected?.Invoke(booster);
        else
            BoosterDeselected?.Invoke(booster);
    }
}
