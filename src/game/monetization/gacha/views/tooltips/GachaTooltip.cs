using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A bubble of a gacha view that a tap on its owner opens through the one tooltip controller. Any press closes it, and
/// that press cannot reopen it through the owner's own tap.
/// </summary>
public abstract class GachaTooltip : Component, IGachaTooltip
{
    [Authored]
    protected SceneObject tooltipPivot = null!;

    [NotAuthored]
    public bool tooltipClickCooldownActive;

    private IGachaTooltipController? tooltipController;

    public event Action OnTooltipClicked = () => { };

    /// <summary>Bound on the template to the tap on the bubble's owner.</summary>
    public void TooltipClicked(UIEvent e)
    {
        OnTooltipClicked();
        if (!tooltipClickCooldownActive)
            tooltipController?.TooltipClicked(this);
    }

    public virtual void ToggleTooltip(bool val) => tooltipPivot.SetActive(val);

    public bool IsTooltipActive() => tooltipPivot.ActiveInHierarchy;

    public virtual SceneObject GetSceneObject() => SceneObject;

    protected void Register(IGachaTooltipController controller)
    {
        tooltipController = controller;
        controller.RegisterTooltip(this);
    }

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
