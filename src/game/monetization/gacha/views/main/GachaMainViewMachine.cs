using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>
/// One machine of the home view: its skeleton, which idles, sways when a pull is ready and turns its crank for a pull;
/// its name; its price on the pull button, or the countdown of its cooldown; the swap machine's bar, which fills with
/// the swap tokens won from duplicates; a badge of the pulls that the balance covers; its odds bubble; and a plate of
/// what its packs give beside their cards.
/// </summary>
[Authored]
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

    private UISprite frameBg = null!;

    private string frameBgDuplicates = "";

    private string frameBgGachaTokens = "";

    private string frameBgCoins = "";

    private UISprite progressBarIconSprite = null!;

    private UISprite buttonIconSprite = null!;

    private string iconSpriteDuplicates = "";

    private string iconSpriteGachaTokens = "";

    private string iconSpriteCoins = "";

    private SceneObject progressBarPivot = null!;

    private UILabel progressBarText = null!;

    private UIFillModifier progressBarFillModifier = null!;

    /// <summary>How the bar rises from what it showed last.</summary>
    private GachaProgressBarAnimationSettings progressBarAnimation = new();

    private SceneObject buttonPivot = null!;

    private UISprite buttonCurrencyIcon = null!;

    private UIFontStyle? buttonEnabledFontStyle = null;

    private UIFontStyle? buttonDisabledFontStyle = null;

    private UILabel buttonText = null!;

    /// <summary>The button's face.</summary>
    private UISprite buttonComponentIcon = null!;

    private UIButton buttonComponent = null!;

    private int enabledButtonMaterialIndex = 0;

    private int disabledButtonMaterialIndex = 0;

    private Color enabledButtonColor = Color.White;

    private Color disabledButtonColor = Color.White;

    /// <summary>The face's sprite while the button can be pressed, and while it cannot; empty keeps the face.</summary>
    private string enabledButtonSprite = "";

    private string disabledButtonSprite = "";

    private SceneObject availablePullsPivot = null!;

    private UILabel availablePullsLabel = null!;

    private GachaMainViewMachineTooltip tooltip = null!;

    private GachaMainViewMachineAdditionalTooltip additionalTooltip = null!;

    /// <summary>The machine's name under its skeleton.</summary>
    private UILabel titleLabel = null!;

    private SkeletonPlayer skeleton = null!;

    [NotAuthored]
    private readonly Fiber fiber = new();

    [NotAuthored]
    private GachaProgressBarAnimations? progress;

    [NotAuthored]
    private DateTime cooldownEndTime;

    [NotAuthored]
    private Transform? currencyIcon;

    [NotAuthored]
    private GachaMainViewMachineData? mainViewMachineData;

    /// <summary>The machine's currency and where its currency icon stands, the start of a coin pull's flight.</summary>
    public event Action<CurrencyEnum, Transform> OnPullGacha = (_, _) => { };

    /// <summary>The countdown of the machine's cooldown has run out: the view refreshes, so that it can pull again.</summary>
    public event Action OnCooldownEnded = () => { };

    public CurrencyEnum Currency { get; private set; }

    /// <summary>The swap machine's bar, where a duplicate flies.</summary>
    public SceneObject ProgressBarPivot => progressBarPivot;

    private GachaProgressBarAnimations Progress =>
        progress ??= new(progressBarFillModifier, progressBarText, progressBarAnimation);

    public void UpdateViewElements(
        GachaMainViewMachineData data,
        IGachaTooltipController tooltipController,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        mainViewMachineData = data;
        progressBarPivot.SetActive(data.ShowProgressBar);
        buttonPivot.SetActive(!data.ShowProgressBar);
        Currency = data.Currency;
        currencyIcon = buttonCurrencyIcon.SceneObject.Transform;
        if (data.ShowProgressBar)
            UpdateProgressBar(data);
        else
            UpdateButton(data);
        UpdateFrame(data.Currency);
        UpdateIcon(data.Currency);
        tooltip.UpdateViewElements(data, tooltipController);
        additionalTooltip.SceneObject.SetActive(data.ShowAdditionalTooltip);
        if (data.ShowAdditionalTooltip)
            additionalTooltip.UpdateViewElements(inventoryDisplayHelper, data.AdditionalTooltipRewards);
    }

    /// <summary>Bound on the template to the pull button: the pull follows the machine's pull animation.</summary>
    public void PullGachaClicked(UIEvent e) => PullTapped();

    /// <summary>The swap machine's own pull once its bar has filled: it waits for the bar, then pulls as a tap does.</summary>
    public IEnumerator TryAutoPullGacha()
    {
        if (mainViewMachineData?.HasEnoughCurrencyForPull == true)
            yield return FiberHelper.WaitForRealtime(
                Math.Min(
                    progressBarAnimation.timeToAnimateProgressBar,
                    progressBarAnimation.timeToAnimateProgressBarText
                )
            );
        if (SceneObject.IsAlive())
            PullTapped();
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        progress?.Stop();
    }

    private void PullTapped()
    {
        if (Extension is { } extension && mainViewMachineData?.HasEnoughCurrencyForPull == true)
            FiberCtrl.Pool.Run(extension.OnGachaMachinePull(Pull));
        else
            Pull();
    }

    /// <summary>
    /// A tap whose pull animation ends after the view showed the machine cooling down (the pull of an earlier tap
    /// started the cooldown meanwhile) asks for nothing: it would be refused.
    /// </summary>
    private void Pull()
    {
        if (SceneObject.IsAlive() && mainViewMachineData?.ShowCooldownText != true)
            OnPullGacha(Currency, currencyIcon ?? buttonCurrencyIcon.SceneObject.Transform);
    }

    private void UpdateProgressBar(GachaMainViewMachineData data)
    {
        progressBarIconSprite.SceneObject.SetActive(true);
        Extension?.OnGachaMachineNotReadyForPull();
        if (data.ShowCooldownText)
        {
            progressBarIconSprite.SceneObject.SetActive(false);
            Progress.Show(data.ProgressBarFillModifierFinal, data.BalanceTextFinal);
            RunCountdown(progressBarText, data);
        }
        else if (
            data.BalanceTextInitial != data.BalanceTextFinal
            && data.ProgressBarFillModifierInitial < data.ProgressBarFillModifierFinal
        )
        {
            fiber.Terminate();
            Progress.Start(
                data.ProgressBarFillModifierInitial,
                data.ProgressBarFillModifierFinal,
                data.BalanceTextInitial,
                data.BalanceTextFinal
            );
        }
        else
        {
            fiber.Terminate();
            Progress.Show(data.ProgressBarFillModifierFinal, data.BalanceTextFinal);
        }
        availablePullsPivot.SetActive(false);
    }

    private void UpdateButton(GachaMainViewMachineData data)
    {
        buttonCurrencyIcon.SceneObject.SetActive(true);
        if (data.ShowCooldownText)
        {
            buttonCurrencyIcon.SceneObject.SetActive(false);
            buttonText.fontStyle = buttonDisabledFontStyle ?? buttonText.fontStyle;
            RunCountdown(buttonText, data);
            LookOfButton(disabledButtonMaterialIndex, disabledButtonColor, disabledButtonSprite);
            buttonComponent.Enabled = false;
            Extension?.OnGachaMachineNotReadyForPull();
        }
        else
        {
            fiber.Terminate();
            buttonText.text = data.BalanceTextFinal;
            buttonText.fontStyle = buttonEnabledFontStyle ?? buttonText.fontStyle;
            LookOfButton(enabledButtonMaterialIndex, enabledButtonColor, enabledButtonSprite);
            buttonComponent.Enabled = true;
            if (data.HasEnoughCurrencyForPull)
                Extension?.OnGachaMachineReadyForPull();
            else
                Extension?.OnGachaMachineNotReadyForPull();
        }
        availablePullsPivot.SetActive(data.AvailablePullsCount != 0);
        availablePullsLabel.text = "x" + L.FormatNumber(data.AvailablePullsCount);
    }

    private void LookOfButton(int materialIndex, Color color, string sprite)
    {
        buttonComponentIcon.materialIndex = materialIndex;
        buttonComponentIcon.Color = color;
        if (sprite != "")
            buttonComponentIcon.SpriteName = sprite;
    }

    /// <summary>Coin and store machines share the coins' frame; the skeleton wears the currency's skin.</summary>
    private void UpdateFrame(CurrencyEnum currency)
    {
        var frame = currency switch
        {
            CurrencyEnum.Coins or CurrencyEnum.IAP => frameBgCoins,
            CurrencyEnum.Duplicates => frameBgDuplicates,
            CurrencyEnum.GachaTokens => frameBgGachaTokens,
            _ => null,
        };
        if (!string.IsNullOrEmpty(frame))
            frameBg.SpriteName = frame;
        var (skin, title) = currency switch
        {
            CurrencyEnum.Duplicates => ("swap", L.Get("Swap Pull")),
            CurrencyEnum.Coins => ("coins", L.Get("Coin Pull")),
            CurrencyEnum.IAP => ("store", L.Get("Big Bundle")),
            CurrencyEnum.GachaTokens => ("lucky", L.Get("Lucky Pull")),
            _ => ("", ""),
        };
        titleLabel.text = title;
        if (skin != "" && skeleton.Skeleton.Data.FindSkin(skin) is not null)
            skeleton.Skeleton.SetSkin(skin);
    }

    private void UpdateIcon(CurrencyEnum currency)
    {
        var icon = currency switch
        {
            CurrencyEnum.Duplicates => iconSpriteDuplicates,
            CurrencyEnum.Coins => iconSpriteCoins,
            CurrencyEnum.GachaTokens => iconSpriteGachaTokens,
            _ => null,
        };
        if (currency == CurrencyEnum.IAP)
        {
            progressBarIconSprite.SceneObject.SetActive(false);
            buttonIconSprite.SceneObject.SetActive(false);
        }
        else if (icon is not null)
        {
            progressBarIconSprite.SpriteName = icon;
            buttonIconSprite.SpriteName = icon;
        }
    }

    private void RunCountdown(UILabel label, GachaMainViewMachineData data)
    {
        cooldownEndTime = data.CooldownEndTime;
        UpdateCountdown(label, data);
        fiber.Start(Countdown(label, data));
    }

    /// <summary>
    /// Counts down a second at a time, the last wait only to the end; once the end has passed it asks for a refresh, and
    /// again a second later while the refresh still finds the cooldown running (the device's clock ahead of the
    /// service's).
    /// </summary>
    private IEnumerator Countdown(UILabel label, GachaMainViewMachineData data)
    {
        while (true)
        {
            var left = (cooldownEndTime - Clock.UtcNow).TotalSeconds;
            yield return new Fiber.Wait(left > 0 ? (float)Math.Min(left, 1) : 1f);
            UpdateCountdown(label, data);
            if (Clock.UtcNow >= cooldownEndTime)
                break;
        }
        OnCooldownEnded();
    }

    /// <summary>The balance again once less than a second of the cooldown is left.</summary>
    private void UpdateCountdown(UILabel label, GachaMainViewMachineData data)
    {
        var seconds = (long)(cooldownEndTime - Clock.UtcNow).TotalSeconds;
        label.text =
            seconds < 1
                ? data.BalanceTextFinal
                : L.FormatSecondsAsColumnSeparated((int)Math.Min(seconds, int.MaxValue), L.Get("Ended"));
    }
}
