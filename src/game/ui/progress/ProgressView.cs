namespace CorvaneModules.BriskUi;

/// <summary>Covers the screen while the player has to wait; its first parameter, if any, says what for.</summary>
[Authored]
public sealed class ProgressView : UIView
{
    private UILabel title = null!;

    protected override void ViewLoad(object?[] parameters)
    {
        title.text = parameters.FirstOrDefault()?.ToString() ?? "";
        title.SceneObject.SetActive(title.text.Length > 0);
    }
}
