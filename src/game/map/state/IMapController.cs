using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The handle by which tasks, pets and features reach a map and its buttons.</summary>
public interface IMapController
{
    IMap Map { get; }
    IMapUI UI { get; }

    /// <summary>Null while the map does not own the screen.</summary>
    IChoosePropController? ChoosePropController { get; }
}

/// <summary>The controller of the garden.</summary>
public interface IMainMapController : IMapController
{
    /// <summary>Raised every frame with its length in seconds.</summary>
    event Action<float> Stepped;

    void ReassignCameraFunction();
}

/// <summary>The buttons around a map.</summary>
public interface IMapUI
{
    /// <summary>Null while the map does not own the screen.</summary>
    IMapButtonsView? ButtonsView { get; }

    IEnumerator HideUI();

    IEnumerator ShowUI();
}

/// <summary>The view that holds a map's buttons.</summary>
public interface IMapButtonsView
{
    Camera? UICamera { get; }

    SceneObject GetButtonAreaRoot();
}
