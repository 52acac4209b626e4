namespace CorvaneModules.BriskUi;

/// <summary>Fits a picture once, then lines it up with its parent's bottom or top edge if it is the taller of the two.</summary>
[Authored]
public class SafeAreaPositionHandler : Component
{
    private UIAspectLayout aspectLayout = null!;

    /// <summary>Lines up the top edges instead of the bottom ones.</summary>
    public bool moveDownards;

    protected override void OnStart()
    {
        aspectLayout.Layout();
        aspectLayout.Enabled = false;
        if (Transform.Parent?.GetElement() is not { } parentElement || this.GetElement() is not { } element)
            return;
        var overhang = Math.Max(element.Size.Y - parentElement.Size.Y, 0) / 2;
        element.LocalPosition += new Vector2(0, moveDownards ? -overhang : overhang);
    }
}
