using CorvaneModules.BriskUi;

namespace CorvaneModules.SideMapButtons;

/// <summary>Which edge of the map a side button stands on.</summary>
public enum AreaSide
{
    Left = -1,
    Right = 1,
}

/// <summary>A side button that tells when it is pressed.</summary>
public interface ISideMapButton
{
    event Action Clicked;
}

/// <summary>The base of side buttons: a click, a check of whether to show, and a tick once a second.</summary>
public class SideMapButton : Component, ISideMapButton
{
    [Authored]
    public AreaSide side = AreaSide.Left;

    private readonly Fiber fiber = new();

    public virtual event Action Clicked = delegate { };

    public virtual int Side => (int)side;

    public virtual Vector2 Size => Vector2.Zero;

    public virtual object? Data => null;

    public virtual bool ShouldDestroy => false;

    public virtual void Setup() { }

    public virtual void Destroy() { }

    public virtual void UpdateOncePerSecond() { }

    public virtual bool VisibilityChecker(object? data) => true;

    public virtual void OnButtonShown() { }

    public virtual void OnButtonHidden() { }

    protected void RaiseClicked() => Clicked();

    protected override void OnStart()
    {
        if (GetInChildren<UIButton>(includeInactive: true) is { } button)
            button.Clicked += _ => RaiseClicked();
        Setup();
        fiber.Start(Tick());
    }

    protected override void OnDestroy()
    {
        Destroy();
        fiber.Terminate();
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            UpdateOncePerSecond();
            yield return FiberHelper.Wait(1f);
        }
    }
}
