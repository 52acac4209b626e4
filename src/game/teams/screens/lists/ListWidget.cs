using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsUILists;

/// <summary>The list template's component, beside its panel of rows of varying height.</summary>
public sealed class ListWidget : Component, IListWidget
{
    private const float MovingSpeed = 0.001f;

    [Authored]
    public SceneObject? loadingGraphicsPivot;

    private bool wasMoving;
    private UIVerticalListVariableHeightItems? listPanel;

    public event Action StartedMoving = delegate { };
    public event Action StoppedMoving = delegate { };

    public bool IsMoving { get; private set; }

    private UIVerticalListVariableHeightItems Panel => listPanel ??= Require<UIVerticalListVariableHeightItems>();

    protected override void OnUpdate()
    {
        var speed = Panel.Speed;
        IsMoving = Math.Abs(speed.X) > MovingSpeed || Math.Abs(speed.Y) > MovingSpeed;
        if (IsMoving && !wasMoving)
            StartedMoving();
        else if (!IsMoving && wasMoving)
            StoppedMoving();
        wasMoving = IsMoving;
    }

    public void JumpToBottom() => JumpToTarget(new Vector2(0, Panel.Size.Y));

    // Every row's visibility is worked out again right after the jump, so the panel's scrolling aid, which would be
    // built for the jump and dropped after it, is left out: the rows end as they would with it, without its garbage.
    public void JumpToTarget(Vector2 target)
    {
        Panel.InvalidateOptimization();
        Panel.JumpToTarget(target);
        Panel.UpdateCellVisibility(forceAll: true);
    }

    public bool IsAtBottom() => Panel.actualScrollOffset.Y >= -0.5f * Panel.Size.Y;

    public Vector2 ScrollOffset => Panel.actualScrollOffset;

    public void ShowLoadingGraphics()
    {
        loadingGraphicsPivot?.SetActive(true);
        Panel.ScrollRoot.SceneObject.SetActive(false);
    }

    public void HideLoadingGraphics()
    {
        loadingGraphicsPivot?.SetActive(false);
        Panel.ScrollRoot.SceneObject.SetActive(true);
    }

    public void RecreateList(List<UIElement> elements)
    {
        var panel = Panel;
        panel.BeginAdding();
        foreach (var element in elements)
            panel.AddToContent(element);
        panel.EndAdding();
    }
}
