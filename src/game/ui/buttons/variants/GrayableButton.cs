namespace CorvaneModules.BriskUi;

/// <summary>Gives a button a grey face under which it can still be clicked, to say why it is unavailable.</summary>
[Authored]
public class GrayableButton : Component
{
    public UILabel? defaultTitle;

    public UILabel? grayedTitle;

    public SceneObject? defaultPivot;

    public SceneObject? grayedPivot;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string DefaultTitle
    {
        get => defaultTitle?.text ?? "";
        set => defaultTitle?.text = value;
    }

    [InstantiatorBase.SerializeLocalizableProperty]
    public string GrayedTitle
    {
        get => grayedTitle?.text ?? "";
        set => grayedTitle?.text = value;
    }

    public void SetDefault() => Show(grayed: false);

    public void SetGrayed() => Show(grayed: true);

    private void Show(bool grayed)
    {
        defaultPivot?.SetActive(!grayed);
        grayedPivot?.SetActive(grayed);
    }
}
