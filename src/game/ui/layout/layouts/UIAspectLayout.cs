namespace CorvaneModules.BriskUi;

/// <summary>Centres every child and sizes it, keeping its shape, to fit inside the element or to cover it.</summary>
[Authored]
public class UIAspectLayout : UILayout
{
    public AspectCorrection correction;

    public override void Layout()
    {
        foreach (var child in GetChildElements(QueryFlags.None))
        {
            child.Size = UIUtility.CorrectSizeToAspect(this.GetElementSize(), child.Size.Aspect(), correction);
            child.LocalPosition = Vector2.Zero;
        }
    }
}
