/*
 * Fills the button areas with booster buttons and ties each button to its booster. The constructor
 * registers the list of visible boosters, then calls UpdateBoosterLists, which can be called again
 * later to replace the pre-game and in-game lists. Register only hands the area model a template
 * and callbacks: ButtonCreated binds a button once the area has made it, and ButtonDestroyed
 * undoes that binding. In between, the button sits in visibleButtons, which GetButton searches.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Boosters.Assets;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.GameCore.Boosters;

public interface IBoosterButtonsListener
{
    event Action<Booster> BoosterButtonClicked;

    /// <summary>The first button shown of the booster, or null.</summary>
    BoosterButton? GetButton(Booster booster);

    /// <summary>Null stands for the default list of its kind.</summary>
    void UpdateBoosterLists(IEnumerable<InventoryItem>? preGame, IEnumerable<InventoryItem>? inGame);
}

/// <summary>Puts a button for each booster into the areas that show boosters, binds it, and passes its taps on.</summary>
public sealed class BoosterButtonsListener : IBoosterButtonsListener
{
    private readonly IBoosterModel boosterModel;
    private readonly IButtonAreaModel buttonAreaModel;
    private readonly IAssetsModel assets;
    private readonly IVisualInventory visualInventory;
    private readonly List<BoosterButton> visibleButtons = [];

    public BoosterButtonsListener(
        IBoosterModel boosterModel,
        IButtonAreaModel buttonAreaModel,
        IAssetsModel assets,
        IVisualInventory visualInventory
    )
    {
        (this.boosterModel, this.buttonAreaModel, this.assets, this.visualInventory) = (
            boosterModel,
            buttonAreaModel,
            assets,
            visualInventory
        );
        Register(
            ButtonAreaCategory.AllBoosters,
            [.. boosterModel.Boosters.Where(booster => booster.MetaData.ShouldBeVisible).Select(booster => booster.Id)]
        );
        UpdateBoosterLists(null, null);
    }

    public event Action<Booster>? BoosterButtonClicked;

    /// <summary>
    /// A booster can have buttons in several areas at once; the one bound earliest is returned. The
    /// IsAlive test skips entries whose object is already gone.
    /// </summary>
    public BoosterButton? GetButton(Booster booster) =>
        visibleButtons.FirstOrDefault(button => button.IsAlive() && button.Booster == booster);

    public void UpdateBoosterLists(IEnumerable<InventoryItem>? preGame, IEnumerable<InventoryItem>? inGame)
    {
        // Register only adds, so both categories are emptied first; otherwise a second call would
        // add to the earlier buttons. The AllBoosters category is left as the constructor filled
        // it.
        buttonAreaModel.UnregisterButtons(ButtonAreaCategory.PreGameBoosters);
        buttonAreaModel.UnregisterButtons(ButtonAreaCategory.InGameBoosters);
        // An empty list is not null: it leaves its category without buttons, while null brings in
        // the default list.
        Register(ButtonAreaCategory.PreGameBoosters, [.. preGame ?? DefaultList(preGameKind: true)]);
        Register(ButtonAreaCategory.InGameBoosters, [.. inGame ?? DefaultList(preGameKind: false)]);
    }

    /// <summary>
    /// Sorted by falling unlock level because Register reverses what it gets: levels 3, 8 and 12
    /// leave here as 12, 8, 3 and are registered as 3, 8, 12.
    /// </summary>
    private IEnumerable<InventoryItem> DefaultList(bool preGameKind) =>
        boosterModel
            .Boosters.Where(booster => booster.MetaData.PreGame == preGameKind && booster.MetaData.ShouldBeVisible)
            .OrderByDescending(booster => booster.MetaData.UnlockAtLevelIndex)
            .Select(booster => booster.Id);

    private void Register(ButtonAreaCategory category, List<InventoryItem> ids)
    {
        // Reverses in place, which is harmless to callers because each builds a new list for the
        // call. A list passed as A, B is registered as B, A.
        ids.Reverse();
        foreach (var id in ids)
        {
            // An id that the model has no booster for is skipped, and the rest of the list still
            // gets its buttons.
            if (boosterModel.Boosters.FirstOrDefault(booster => booster.Id == id) is not { } booster)
                continue;
            var template =
                category == ButtonAreaCategory.InGameBoosters
                    ? assets.GetBoosterButtonInGame()
                    : assets.GetBoosterButton();
            buttonAreaModel.RegisterButton(
                category,
                template,
                button => ButtonCreated(button, booster),
                ButtonDestroyed,
                () => ButtonClicked(booster)
            );
        }
    }

    private void ButtonCreated(ButtonAreaButton button, Booster booster)
    {
        var boosterButton = button.Require<BoosterButton>();
        boosterButton.StartListen(booster);
        // Each bound button hears the taps of all boosters and receives the tapped booster as the
        // argument. ButtonDestroyed must remove the same handler, or the event would keep calling
        // a destroyed button.
        BoosterButtonClicked += boosterButton.ToggleLockedBoosterTooltip;
        var free = booster.ShouldBeFree();
        // These flags belong to the booster, not to the button, so making any button for it sets
        // them again and overwrites an earlier choice. An unlimited pre-game booster comes out
        // selected, an unlimited in-game one does not.
        booster.Free = free;
        booster.Selected = (free || booster.IsUnlimited) && booster.MetaData.PreGame;
        visibleButtons.Add(boosterButton);
        foreach (var label in button.GetAllInChildren<InventoryLabel>(includeInactive: true))
        {
            label.inventoryType = booster.Id;
            label.StartListen(visualInventory);
        }
        foreach (var target in button.GetAllInChildren<InventoryCollectTarget>(includeInactive: true))
            target.TypeToCollect = booster.Id;
    }

    private void ButtonDestroyed(ButtonAreaButton button)
    {
        foreach (var label in button.GetAllInChildren<InventoryLabel>(includeInactive: true))
            label.StopListen();
        var boosterButton = button.Require<BoosterButton>();
        boosterButton.StopListen();
        BoosterButtonClicked -= boosterButton.ToggleLockedBoosterTooltip;
        visibleButtons.Remove(boosterButton);
    }

    /// <summary>
    /// Taps on an unlimited booster end here, so neither the tooltips nor other subscribers hear of
    /// them.
    /// </summary>
    private void ButtonClicked(Booster booster)
    {
        if (!booster.IsUnlimited)
            BoosterButtonClicked?.Invoke(booster);
    }
}
