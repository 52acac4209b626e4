using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace Moravel.Props;

/// <summary>How a choice of a prop's look ended.</summary>
public sealed record PropSelectedInfo(MapProp? Prop, bool FirstPick, bool ConfirmedChoice, string? ContextId);

/// <summary>One choice of a prop's look.</summary>
public interface IChoosePropFlow
{
    /// <summary>Run once the view is filled, before the player's taps count.</summary>
    HookList<IChoosePropFlow> FlowStarted { get; }

    MapProp? SelectedProp { get; set; }

    void SelectVariation(MapPropVariation variation);

    void SelectVariation(int variationId);

    event Action<PropSelectedInfo> OnPropSelected;

    event Action<MapProp?> SelectedPropChanged;

    /// <summary>The open view of the looks, while the choice runs.</summary>
    ChoosePropView? View { get; }

    /// <param name="onStep">Called once a frame while the choice is open.</param>
    IEnumerator Run(MapProp? initialProp, bool forcedFlow, string? contextId, Action? onStep);
}

public interface IChoosePropFlowFactory
{
    IChoosePropFlow Build(
        MapClickableManager mapClickableManager,
        Func<MapPropVariation, bool>? variationPredicate,
        Action<MapPropVariation>? variationChanged
    );
}

/// <summary>Opens the choice of a prop's look, for a held finger or for the story.</summary>
public interface IChoosePropController
{
    event Action<IChoosePropFlow> OnChoosePropFlowCreated;

    event Action<MapProp> ChoosePropStarted;

    /// <summary>
    /// One choice on a prop. A free one frames each prop chosen; a forced one, for the story, cannot be cancelled and
    /// moves the camera only as far as the prop needs to stand clear of the looks and the screen's edges, and back once
    /// the choice is over.
    /// </summary>
    IEnumerator ChooseProp(
        MapProp prop,
        bool forcedFlow,
        string? contextId,
        Func<MapPropVariation, bool>? variationPredicate,
        Action<MapPropVariation>? variationChanged
    );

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
