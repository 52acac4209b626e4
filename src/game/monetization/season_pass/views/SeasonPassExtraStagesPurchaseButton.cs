/*
 * Draws the offer of the pass with extra stages and reports presses on its two buttons, while a
 * controller supplies the price and numbers and decides when the tooltip shows. The texts first
 * found in two of the labels serve as localization keys for the format strings.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tooltips;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassExtraStagesPurchaseButton
{
    event Action OnButtonPressed;
    event Action OnInfoButtonPressed;
    void SetActive(bool active);
    void SetTooltipActive(bool tooltipActive);
    void UpdateButtonInfo(int extraStages, int expirationStage);
    void SetPriceText(string priceText);
}

/// <summary>The pass with ten stages at once; its labels' own texts are the formats of what they say.</summary>
[Authored]
public sealed class SeasonPassExtraStagesPurchaseButton : Component, ISeasonPassExtraStagesPurchaseButton
{
    private HideableTooltip? tooltip = null;

    private UILabel extraStagesLabel = null!;

    private UILabel tooltipLabel = null!;

    private UILabel priceLabel = null!;

    [NotAuthored]
    private string? extraStagesFormat;

    [NotAuthored]
    private string? tooltipFormat;

    public event Action OnButtonPressed = () => { };
    public event Action OnInfoButtonPressed = () => { };

    public void ButtonPressed(UIEvent e) => OnButtonPressed();

    public void InfoButtonPressed(UIEvent e) => OnInfoButtonPressed();

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetTooltipActive(bool tooltipActive)
    {
        // The tooltip is optional; without one the call does nothing.
        if (tooltip is null)
            return;
        if (tooltipActive)
            tooltip.Show();
        else
            tooltip.HideInstantly();
    }

    public void UpdateButtonInfo(int extraStages, int expirationStage)
    {
        // The label's text is about to be overwritten, so the first call keeps it. A second call
        // reading the label again would find finished text with no placeholders left to fill.
        extraStagesFormat ??= extraStagesLabel.text;
        tooltipFormat ??= tooltipLabel.text;
        extraStagesLabel.text = string.Format(CultureInfo.InvariantCulture, L.Get(extraStagesFormat), extraStages);
        // With 10 extra stages and an offer until stage 40, {0} is 10, {1} is 20 and {2} is 40. A
        // translation has to keep to this order.
        tooltipLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get(tooltipFormat),
            extraStages,
            extraStages * 2,
            expirationStage
        );
    }

    public void SetPriceText(string priceText) => priceLabel.text = priceText;
}
