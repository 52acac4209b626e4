namespace CorvaneModules.BriskUi;

/// <summary>Gives the button beside it a second face, for when it cannot be clicked.</summary>
[Authored]
public class DisableableButton : Component
{
    public UILabel? enabledTitle;

    public UILabel? disabledTitle;

    public SceneObject? enabledPivot;

    public SceneObject? disabledPivot;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string EnabledTitle
    {
        get => enabledTitle?.text ?? "";
        set => enabledTitle?.text = value;
    }

    [InstantiatorBase.SerializeLocalizableProperty]
    public string DisabledTitle
    {
        get => disabledTitle?.text ?? "";
        set => disabledTitle?.text = value;
    }

    /// <summary>Changes only whether it can be clicked; the two methods change its face as well.</summary>
    [InstantiatorBase.SerializeProperty]
    public bool Disabled
    {
        get => !Require<UIButton>().Enabled;
        set
        {
            Require<UIButton>().Enabled = !value;
            ReflectState();
        }
    }

    public void SetEnabled() => Show(disabled: false);

    public void SetDisabled() => Show(disabled: true);

    protected virtual void ReflectState() => Transform.LocalScale = UIWidget.DEFAULT_VECTOR3_ONE;

    private void Show(bool disabled)
    {
        Disabled = disabled;
        enabledPivot?.SetActive(!disabled);
        disabledPivot?.SetActive(disabled);
    }
}
