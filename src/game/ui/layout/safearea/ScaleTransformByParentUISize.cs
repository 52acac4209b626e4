namespace CorvaneModules.BriskUi;

/// <summary>Scales its object evenly so that content made for one size fits the parent element.</summary>
public class ScaleTransformByParentUISize : Component
{
    [Authored]
    public Vector2 referenceSize = new(100, 100);

    private Vector2 lastParentSize;

    protected override void OnUpdate()
    {
        if (Transform.Parent?.GetElement() is not { } parent || parent.Size.IsNear(lastParentSize))
            return;
        lastParentSize = parent.Size;
        var scale = UIUtility.FindScaleFactorToFit(referenceSize, lastParentSize, AspectCorrection.Fit);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
