using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamView"/>
[Authored]
public sealed class TeamView : UIView, ITeamView
{
    public UIElement tabSetsParent = null!;

    /// <summary>Places the own team's icon on the screen; its own module fills it.</summary>
    public UIInstantiator? teamViewIconWidgetInstantiator;

    public event Action ClosePressed = delegate { };
    public event Action OnViewDestroyed = delegate { };

    public int ViewLayer => SceneObject.Layer;

    public UIElement TabSetsParent => tabSetsParent;

    public void Close() => Close(0);

    /// <summary>Bound to the close button.</summary>
    public void CloseClicked() => ClosePressed();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnViewDestroyed();
    }
}
