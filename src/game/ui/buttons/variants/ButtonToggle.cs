/*
 * Flips its state in HandleActivated, which runs before the Clicked listeners and the receiver, so
 * they already read the new IsOn.
 */
namespace CorvaneModules.BriskUi;

/// <summary>A button that each click turns on or off.</summary>
[Authored]
public class ButtonToggle : ButtonWithTitle
{
    public UISprite? icon;

    public SceneObject? onPivot;

    public SceneObject? offPivot;

    public UILabel? offLabel;

    public UISprite? offIcon;

    private bool isOn;

    [InstantiatorBase.SerializeProperty]
    public string Icon
    {
        get => icon?.SpriteName ?? "";
        set
        {
            icon?.SpriteName = value;
            offIcon?.SpriteName = value;
        }
    }

    [InstantiatorBase.SerializeProperty]
    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            ReflectState();
        }
    }

    protected override void HandleActivated() => IsOn = !isOn;

    protected override void ReflectState()
    {
        base.ReflectState();
        // A disabled toggle shows its off face but keeps isOn, so enabling it through Disabled
        // restores the on face.
        var showsOn = isOn && !Disabled;
        onPivot?.SetActive(showsOn);
        offPivot?.SetActive(!showsOn);
        // The inherited Title setter writes only the main label, so the copy is made here.
        offLabel?.text = Title;
    }
}
