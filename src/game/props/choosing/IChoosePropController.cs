using Moravel.Map;

namespace Moravel.Props;

/// <summary>How a choice of a prop's look ended.</summary>
public sealed record PropSelectedInfo(MapProp? Prop, bool FirstPick, bool ConfirmedChoice, string? ContextId);

/// <summary>One choice of a prop's look.</summary>
public interface IChoosePropFlow
{
    event Action<PropSelectedInfo> OnPropSelected;
}

/// <summary>Opens the choice of a prop's look, for a held finger or for the story.</summary>
public interface IChoosePropController
{
    event Action<IChoosePropFlow> OnChoosePropFlowCreated;

    // >> ChooseProp, ChoosePropStarted

    void Destroy();
}

public interface IChoosePropControllerFactory
{
    event Action<IChoosePropController> OnPropControllerCreated;

    IChoosePropController Build(
        MapClickableManager mapClickableManager,
        IMapUI mapUI,
        IMapCamera mapCamera,
        IMapCameraController mapCameraController
    );
}
