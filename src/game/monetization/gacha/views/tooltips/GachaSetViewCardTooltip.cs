using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A card's bubble on its set's page, opened by a tap on the card: what its rarity is, and whether it is still to find.
/// Any press closes it, and that press cannot reopen it through the card's own tap.
/// </summary>
public sealed class GachaSetViewCardTooltip : Component, IGachaTooltip
{
    public const string TOOLTIP_KEY = "CARD_RARITY_";
    public const string UNCOLLECTED_KEY = "_UNCOLLECTED";

    [Authored, Required]
    private SceneObject tooltipPivot = null!;

    [Authored, Required]
    private UILabel label = null!;

    [NotAuthored]
    public bool tooltipClickCooldownActive;

    private IGachaTooltipController? tooltipController;

    public event Action OnTooltipClicked = () => { };

    public static string KeyFor(CardRarityEnum rarity, bool owned) =>
        TOOLTIP_KEY + rarity.ToString().ToUpper(CultureInfo.InvariantCulture) + (owned ? "" : UNCOLLECTED_KEY);

    public void UpdateViewElements(
        IGachaSystemTooltipTexts texts,
        IGachaTooltipController controller,
        Card card,
        bool owned
    )
    {
        tooltipController = controller;
        controller.RegisterTooltip(this);
        label.text = texts.Get(KeyFor(card.Rarity, owned));
    }

    public void TooltipClicked(UIEvent e)
    {
        OnTooltipClicked();
        if (!tooltipClickCooldownActive)
            tooltipController?.TooltipClicked(this);
    }

    public void ToggleTooltip(bool val) => tooltipPivot.SetActive(val);

    public bool IsTooltipActive() => tooltipPivot.ActiveInHierarchy;

    public SceneObject GetSceneObject() => tooltipPivot.Transform.Parent?.SceneObject ?? SceneObject;

    protected override void OnCreate() => tooltipPivot.SetActive(false);

    protected override void OnUpdate()
    {
        if (!IsTooltipActive() || !Orvelind.Engine.Input.AnyInput.WentDown())
            return;
        FiberCtrl.Pool.Run(ClickCooldown());
        ToggleTooltip(false);
    }

    protected override void OnDestroy() => tooltipController?.UnregisterTooltip(this);

    /// <summary>Five frames, so that the press which closed the bubble is not also the tap that opens it again.</summary>
    private IEnumerator ClickCooldown()
    {
        tooltipClickCooldownActive = true;
        for (var frame = 0; frame < 5; frame++)
            yield return null;
        tooltipClickCooldownActive = false;
    }
}
