/*
 * Creating the copy runs the base step first, then fits the result to the UIElement whose size
 * this component exposes.
 */
namespace CorvaneModules.BriskUi;

/// <summary>An instantiator whose copy fills its element.</summary>
public class UIInstantiator : Instantiator
{
    public UIElement Element => Require<UIElement>();

    public Vector2 Size
    {
        get => Element.Size;
        set => Element.Size = value;
    }

    public override void CreateInstance()
    {
        base.CreateInstance();
        FitInstanceTo(Element);
    }
}
