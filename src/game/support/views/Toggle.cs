using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>The two-state translate button of a bubble: one picture while on, the other while off.</summary>
[Authored]
public class Toggle : Component
{
    public SceneObject? onImage;

    public SceneObject? offImage;

    /// <summary>The button of the toggle's own object, taken when the toggle starts.</summary>
    [NotAuthored]
    public UIButton? button;

    public bool on;

    public event Action<Toggle> Toggled = delegate { };

    public bool IsOn
    {
        get => on;
        set
        {
            on = value;
            Render();
        }
    }

    /// <summary>Flips the state without telling anyone, for a caller that already knows.</summary>
    public void SetMode()
    {
        on = !on;
        Render();
    }

    protected override void OnStart()
    {
        button = Get<UIButton>();
        button?.Clicked += OnButtonClicked;
        Render();
    }

    protected virtual void Render()
    {
        onImage?.SetActive(on);
        offImage?.SetActive(!on);
    }

    private void OnButtonClicked(UIButton pressed)
    {
        on = !on;
        Render();
        Toggled(this);
    }
}
