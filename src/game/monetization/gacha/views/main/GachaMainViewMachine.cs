using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>
/// One machine of the home view: its skeleton, which idles, sways when a pull is ready and turns its crank for a pull;
/// its name; its price on the pull button, or the countdown of its cooldown; the swap machine's bar, which fills with
/// the swap tokens won from duplicates; and a badge of the pulls that the balance covers.
/// </summary>
public sealed class GachaMainViewMachine : ExtensibleVisual<GachaMainViewMachine.IExtension>
{
    /// <summary>What the machine's skeleton plays: the game's side of the widget.</summary>
    public interface IExtension
    {
        void OnGachaMachineNotReadyForPull();

        void OnGachaMachineReadyForPull();

        /// <summary>Plays the pull once and ends with it, then calls <paramref name="onComplete"/>.</summary>
        IEnumerator OnGachaMachinePull(Action? onComplete);
    }

    private const string Idle = "Idle";
    private const string Ready = "Ready";

    [Authored, Required]
    private SkeletonPlayer skeleton = null!;

    [Authored, Required]
    private UILabel titleLabel = null!;

    [Authored, Required]
    private SceneObject buttonPivot = null!;

    [Authored, Required]
    private UILabel buttonText = null!;

    [Authored, Required]
    private UISprite buttonCurrencyIcon = null!;

    [Authored, Required]
    private UISprite buttonComponentIcon = null!;

    [Authored, Required]
    private SceneObject progressBarPivot = null!;

    [Authored, Required]
    private UIFillModifier progressBarFillModifier = null!;

    [Authored, Required]
    private UILabel progressBarText = null!;

    [Authored, Required]
    private UILabel cooldownText = null!;

    [Authored, Required]
    private SceneObject availablePullsPivot = null!;

    [Authored, Required]
    private UILabel availablePullsLabel = null!;

    private readonly Fiber animation = new();
    private string looping = "";
    private bool enabled = true;

    [Authored, Required]
    private GachaMainViewMachineTooltip tooltip = null!;

    private GachaProgressBar? bar;

    public event Action PullClicked = () => { };

    public CurrencyEnum Currency { get; private set; }

    /// <summary>Where coins fly to for a coin pull.</summary>
    public Transform CurrencyIcon => buttonCurrencyIcon.SceneObject.Transform;

    public bool IsAnimating => !animation.IsTerminated;

    /// <summary>The countdown's plate, around its label.</summary>
    private SceneObject CooldownPivot =>
        cooldownText.SceneObject.Transform.Parent?.SceneObject ?? cooldownText.SceneObject;

    /// <summary>The bubble that the machine's info button opens.</summary>
    public void UpdateTooltip(GachaMachineTooltipData data, IGachaTooltipController controller) =>
        tooltip.UpdateViewElements(data, controller);

    public void PullGachaClicked(UIEvent e)
    {
        if (enabled && animation.IsTerminated)
            PullClicked();
    }

    public void Configure(CurrencyEnum currency, string skin, string title, string icon)
    {
        Currency = currency;
        titleLabel.text = title;
        buttonCurrencyIcon.SceneObject.SetActive(icon != "");
        if (icon != "")
            buttonCurrencyIcon.SpriteName = icon;
        skeleton.Skeleton.SetSkin(skin);
    }

    /// <summary>The pull button with its price; a machine that cannot pull now shows it greyed.</summary>
    public void ShowButton(string price, bool canPull, int availablePulls)
    {
        enabled = canPull;
        buttonPivot.SetActive(true);
        progressBarPivot.SetActive(false);
        CooldownPivot.SetActive(false);
        buttonText.text = price;
        buttonComponentIcon.SpriteName = canPull ? "button_green" : "button_grey";
        availablePullsPivot.SetActive(availablePulls > 1);
        availablePullsLabel.text = $"x{availablePulls}";
        Loop(canPull ? Ready : Idle);
    }

    /// <summary>The swap machine's bar, of the balance out of the price; it pulls by itself once full.</summary>
    /// <param name="shownBefore">The balance that the bar showed the last time: it rises from there.</param>
    public void ShowProgressBar(int shownBefore, int balance, int price)
    {
        enabled = false;
        buttonPivot.SetActive(false);
        progressBarPivot.SetActive(true);
        CooldownPivot.SetActive(false);
        availablePullsPivot.SetActive(false);
        (bar ??= new(progressBarFillModifier, progressBarText)).Show(
            Math.Min(shownBefore, price),
            Math.Min(balance, price),
            price
        );
        Loop(balance >= price ? Ready : Idle);
    }

    public void ShowCooldownText(string text)
    {
        enabled = false;
        buttonPivot.SetActive(false);
        progressBarPivot.SetActive(false);
        availablePullsPivot.SetActive(false);
        CooldownPivot.SetActive(true);
        cooldownText.text = text;
        Loop(Idle);
    }

    /// <summary>Plays the pull once, then the machine idles again; the routine ends with it.</summary>
    public IEnumerator PlayActivate()
    {
        looping = "";
        if (Extension is { } extension)
            animation.Start(extension.OnGachaMachinePull(null));
        while (!animation.IsTerminated)
            yield return null;
        Loop(Idle);
    }

    private void Loop(string name)
    {
        if (looping == name || !animation.IsTerminated)
            return;
        looping = name;
        if (name == Ready)
            Extension?.OnGachaMachineReadyForPull();
        else
            Extension?.OnGachaMachineNotReadyForPull();
    }
}
