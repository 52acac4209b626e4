/*
 * Supplies inert prop choice controllers: Build ignores the map objects it is given and returns a
 * new controller that does nothing.
 */
using Moravel.Map;
using Moravel.Props;

namespace Moravel.Pending;

/// <summary>Stands where the choice of a prop's look will: its controllers never open a choice.</summary>
public sealed class PendingChoosePropControllerFactory : IChoosePropControllerFactory
{
    public event Action<IChoosePropController> OnPropControllerCreated = delegate { };

    public IChoosePropController Build(
        MapClickableManager mapClickableManager,
        IMapUI mapUI,
        IMapCamera mapCamera,
        IMapCameraController mapCameraController
    )
    {
        var controller = new NoChoice();
        // Raised before the return, so subscribers get the controller before the caller does. The
        // event starts with an empty delegate and needs no null check.
        OnPropControllerCreated(controller);
        return controller;
    }

    private sealed class NoChoice : IChoosePropController
    {
        public event Action<IChoosePropFlow> OnChoosePropFlowCreated = delegate { };

        public void Destroy() { }
    }
}
