namespace CorvaneModules.BriskUi;

/// <summary>Centres every child and gives it the element's height, keeping its shape.</summary>
public class UIKeepAspectLayout : UILayout
{
    public override void Layout()
    {
        var height = this.GetElementSize().Y;
        foreach (var child in GetChildElements(QueryFlags.None))
        {
            child.Size = new Vector2(height * child.Size.Aspect(), height);
            child.LocalPosition = Vector2.Zero;
        }
    }
}
