using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A clip area whose camera has been given a square target by its owner.</summary>
public class UIClipArea : UIClipAreaBase
{
    protected override void Frame(Camera camera) =>
        camera.OrthographicSize = Math.Max(Element.Size.X, Element.Size.Y) / 2;
}
