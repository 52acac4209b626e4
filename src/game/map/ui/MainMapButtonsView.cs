using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The buttons around the garden: play, stars, lives, coins, settings and the features' places.</summary>
public sealed class MainMapButtonsView : UIView, IMapButtonsView
{
    public Camera? UICamera => ViewCamera;

    /// <summary>The view itself, so that hiding the view and showing its buttons concern one object.</summary>
    public SceneObject GetButtonAreaRoot() => SceneObject;
}
