using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// The lucky tree's home: the time left and the tokens held above, a panel for each set in the metadata's order with
/// its owned cards out of all, the collection's prize under its locks, and a machine for each way to pull below, or,
/// once every card is owned, a banner for the finished collection in the machines' place.
/// </summary>
[Authored]
public sealed class GachaMainView : GachaSetsPanelsView, IGachaMainView
{
    [Required]
    private List<GachaMainViewMachine> machines = [];

    /// <summary>The coin counter's button; a label among its children shows the coins held.</summary>
    private Transform coinButton = null!;

    private SceneObject machinesSceneObject = null!;

    private SceneObject setsCompletedSceneObject = null!;

    private UILabel timerText = null!;

    private UILabel instructionText = null!;

    private SceneObject completionParticlesPivot = null!;

    private UILabel tokensLabel = null!;

    private UILabel duplicatesLabel = null!;

    private UILabel coinsLabel = null!;

    [NotAuthored]
    private readonly Fiber fiber = new();

    [NotAuthored]
    private DateTime endsAtTime;

    public event Action<CurrencyEnum, Transform, Transform> OnPullGacha = (_, _, _) => { };
    public event Action OnInfoClicked = () => { };
    public event Action OnCooldownEnded = () => { };

    /// <summary>The coin shop behind the coin counter's plus.</summary>
    public event Action OnCoinsClicked = () => { };

    public IReadOnlyList<GachaMainViewMachine> Machines => machines;

    public void CloseClicked(UIEvent e) => Close(0);

    public void InfoClicked(UIEvent e) => OnInfoClicked();

    public void CoinButtonClick(UIEvent e) => OnCoinsClicked();

    /// <summary>The lucky and swap tokens and the coins held, as the view last refreshed them.</summary>
    public void UpdateBalances(int tokens, int duplicates, int coins)
    {
        tokensLabel.text = L.FormatNumber(tokens);
        duplicatesLabel.text = L.FormatNumber(duplicates);
        coinsLabel.text = L.FormatNumber(coins);
    }

    public void UpdateTimer(DateTime time)
    {
        endsAtTime = time;
        // An instance without an end shows no countdown.
        timerText.SceneObject.Transform.Parent?.SceneObject.SetActive(time != DateTime.MaxValue);
        UpdateTimerLabel();
        fiber.Start(Tick());
    }

    public void UpdateMachines(
        List<GachaMainViewMachineData> machineDataList,
        IGachaTooltipController tooltipController,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        for (var i = 0; i < machines.Count; i++)
        {
            var machine = machines[i];
            machine.SceneObject.SetActive(i < machineDataList.Count);
            if (i >= machineDataList.Count)
                continue;
            machine.UpdateViewElements(machineDataList[i], tooltipController, inventoryDisplayHelper);
            machine.OnPullGacha -= PullGacha;
            machine.OnPullGacha += PullGacha;
            machine.OnCooldownEnded -= CooldownEnded;
            machine.OnCooldownEnded += CooldownEnded;
        }
    }

    public void ToggleMachines(bool val)
    {
        machinesSceneObject.SetActive(val);
        instructionText.SceneObject.SetActive(val);
    }

    public void ToggleSetsCompleted(bool val)
    {
        setsCompletedSceneObject.SetActive(val);
        completionParticlesPivot.SetActive(val);
    }

    public void TryAutoPullDuplicatesGacha()
    {
        foreach (var machine in machines.Where(machine => machine.Currency == CurrencyEnum.Duplicates))
            FiberCtrl.Pool.Run(machine.TryAutoPullGacha());
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        base.OnDestroy();
    }

    private void CooldownEnded() => OnCooldownEnded();

    private void PullGacha(CurrencyEnum currency, Transform currencyIcon) =>
        OnPullGacha(currency, currencyIcon, coinButton);

    protected override bool OpensSetPages => true;

    private IEnumerator Tick()
    {
        while (true)
        {
            UpdateTimerLabel();
            yield return new Fiber.Wait(1f);
        }
    }

    private void UpdateTimerLabel()
    {
        if (endsAtTime == DateTime.MaxValue)
            return;
        var seconds = (long)(endsAtTime - Clock.UtcNow).TotalSeconds;
        timerText.text =
            seconds > 0
                ? L.FormatSecondsAsColumnSeparated((int)Math.Min(seconds, int.MaxValue), L.Get("Ended"))
                : L.Get("Ended");
    }
}
