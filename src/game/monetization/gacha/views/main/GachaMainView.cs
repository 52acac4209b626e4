using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// The lucky tree's home: the tokens held and the time left above, a panel for each set in the metadata's order with
/// its owned cards out of all, the collection's prize under its lock, and a machine for each way to pull below.
/// </summary>
public sealed class GachaMainView : UIView, IGachaSystemView
{
    [Authored, Required]
    private UILabel tokensLabel = null!;

    [Authored, Required]
    private UILabel duplicatesLabel = null!;

    [Authored, Required]
    private UILabel coinsLabel = null!;

    [Authored, Required]
    private UILabel timerLabel = null!;

    [Authored, Required]
    private List<GachaMainViewSet> sets = [];

    [Authored, Required]
    private List<GachaMainViewMachine> machines = [];

    [Authored, Required]
    private GachaMainViewCompletion completion = null!;

    [Authored, Required]
    private Transform coinButton = null!;

    public event Action CloseClicked = () => { };

    public event Action InfoClicked = () => { };

    public event Action CoinsClicked = () => { };

    public event Action<GachaMainViewMachine> OnPullGacha = _ => { };

    public IReadOnlyList<GachaMainViewSet> Sets => sets;

    public IReadOnlyList<GachaMainViewMachine> Machines => machines;

    public GachaMainViewCompletion Completion => completion;

    public Transform CoinButton => coinButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var machine in machines)
            machine.PullClicked += () => OnPullGacha(machine);
    }

    public void CloseButtonClick(UIEvent e) => CloseClicked();

    public void InfoButtonClick(UIEvent e) => InfoClicked();

    public void CoinButtonClick(UIEvent e) => CoinsClicked();

    public void SetBalances(int tokens, int duplicates, int coins)
    {
        tokensLabel.text = L.FormatNumber(tokens);
        duplicatesLabel.text = L.FormatNumber(duplicates);
        coinsLabel.text = L.FormatNumber(coins);
    }

    /// <summary>An empty text hides the countdown: an instance without an end shows none.</summary>
    public void SetTimeLeft(string text)
    {
        timerLabel.text = text;
        timerLabel.SceneObject.Transform.Parent?.SceneObject.SetActive(text != "");
    }

    /// <summary>The panel of the machine of that currency, if the view has one shown for it.</summary>
    public GachaMainViewMachine? MachineFor(CurrencyEnum currency) =>
        machines.FirstOrDefault(machine => machine.SceneObject.ActiveSelf && machine.Currency == currency);
}
