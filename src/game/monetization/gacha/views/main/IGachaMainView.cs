namespace CorvaneModules.Gacha;

/// <summary>The home view as its controllers fill it: each panel kind through its own call, in the metadata's order.</summary>
public interface IGachaMainView : IGachaSystemView, IGachaSetsView
{
    /// <summary>A machine's pull: its currency, where its currency icon stands, and where the coin counter stands.</summary>
    event Action<CurrencyEnum, Transform, Transform> OnPullGacha;
    event Action OnInfoClicked;

    /// <summary>A machine's cooldown has run out while the view is open.</summary>
    event Action OnCooldownEnded;

    IReadOnlyList<GachaMainViewMachine> Machines { get; }

    /// <summary>The panels in the metadata's order: a pull's cards fly to the one at their set's place.</summary>
    IReadOnlyList<GachaMainViewSet> Sets { get; }

    /// <summary>
    /// The instance's end: <see cref="DateTime.MaxValue"/> for one without an end, which shows no countdown; anything
    /// past shows that it ended.
    /// </summary>
    void UpdateTimer(DateTime time);

    void UpdateMachines(
        List<GachaMainViewMachineData> machineDataList,
        IGachaTooltipController tooltipController,
        IInventoryDisplayHelper inventoryDisplayHelper
    );

    void ToggleMachines(bool val);

    void ToggleSetsCompleted(bool val);

    void TryAutoPullDuplicatesGacha();
}
