using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;

namespace Corvane.GameCore.ButtonArea;

public interface IButtonAreaController
{
    /// <summary>The oldest live button that carries a matching component.</summary>
    IButtonAreaControllerButton<T>? GetButton<T>(Func<T, bool> predicate)
        where T : class;
}

public interface IButtonAreaControllerButton<out T>
    where T : class
{
    /// <summary>Null once the button is gone.</summary>
    T? Component { get; }
}

/// <summary>Pushes the areas of each view while it is shown, and puts the live buttons where the model says.</summary>
/// <remarks>
/// An area of one button that a view does not hold stands right after the area of the button it follows, where the
/// view holds that one (<c>slots</c>, each the resource of a button template and the one it follows): a copy of that
/// area under the follower's template, so that a further row's button finds a place without a line of the view. An
/// area of its own in the view wins.
/// </remarks>
public sealed class ButtonAreaController : IButtonAreaController
{
    private readonly IUIController iuiController;
    private readonly IButtonAreaModel model;
    private readonly IButtonAreaAssetModel assets;
    private readonly IReadOnlyCollection<ConfigFollower> slots;

    // In creation order, which is the order GetButton searches in.
    private readonly OrderedDictionary<ButtonAreaButton, AnimatingButton> animatingButtons = [];

    public ButtonAreaController(
        IButtonAreaModel model,
        IUIController uiController,
        IButtonAreaAssetModel assets,
        IReadOnlyCollection<ConfigFollower>? slots = null
    )
    {
        (iuiController, this.model, this.assets, this.slots) = (uiController, model, assets, slots ?? []);
        iuiController.ViewCreated += OnViewCreated;
        iuiController.ViewDestroyed += OnViewDestroyed;
        model.ButtonCreated += OnButtonCreated;
        model.ButtonDestroyed += OnButtonDestroyed;
        model.ButtonChangedArea += OnButtonChangedArea;
    }

    /// <summary>The curves that a fading button would follow; buttons leave at once for now.</summary>
    public ButtonAreaSetup Setup => assets.GetSetup();

    public IButtonAreaControllerButton<T>? GetButton<T>(Func<T, bool> predicate)
        where T : class =>
        animatingButtons
            .Values.Select(animatingButton => new Button<T>(animatingButton, this))
            .FirstOrDefault(button => button.Component is { } found && predicate(found));

    private void OnViewCreated(IUIView view)
    {
        if (slots.Count > 0)
            AddFollowingSlots(view.SceneObject);
        foreach (var area in view.SceneObject.GetAllInChildren<ButtonArea>())
            model.PushArea(area);
    }

    private void OnViewDestroyed(IUIView view)
    {
        // Also those hidden since, or they would keep their buttons.
        foreach (var area in view.SceneObject.GetAllInChildren<ButtonArea>(includeInactive: true))
            model.PopArea(area);
    }

    private void AddFollowingSlots(SceneObject view)
    {
        var areas = view.GetAllInChildren<ButtonArea>(includeInactive: true)
            .Where(area => area.IsInstanceArea)
            .ToList();
        // The last area placed after each, so that two followers of one area stand in the followers' order.
        Dictionary<string, Transform> placedAfter = [];
        foreach (var slot in slots)
        {
            var follower = Resources.Require<ButtonAreaButton>(slot.Id).SceneObject;
            if (areas.Any(area => area.Template == follower))
                continue;
            var leading = Resources.Require<ButtonAreaButton>(slot.After).SceneObject;
            if (
                areas.Find(area => area.Template == leading) is not { } leader
                || leader.Transform.Parent is not { } parent
            )
                continue;
            var after = placedAfter.GetValueOrDefault(slot.After, leader.Transform);
            var copy = Orvelind.Engine.Template.CopyInactive(leader, parent);
            copy.Template = follower;
            copy.SceneObject.Name = follower.Name;
            copy.Transform.SiblingIndex = after.SiblingIndex + 1;
            copy.SceneObject.SetActive(leader.SceneObject.ActiveSelf);
            placedAfter[slot.After] = copy.Transform;
            areas.Add(copy);
        }
    }

    private void OnButtonCreated(ButtonAreaButton button) => animatingButtons[button] = new AnimatingButton(button);

    private void OnButtonDestroyed(ButtonAreaButton button) => animatingButtons.Remove(button);

    private void OnButtonChangedArea(ButtonAreaButton button, ButtonArea area)
    {
        if (animatingButtons.TryGetValue(button, out var animatingButton))
            animatingButton.MoveToArea(area);
    }

    /// <summary>One live button, placed into whichever area holds it.</summary>
    public sealed class AnimatingButton(ButtonAreaButton button)
    {
        public ButtonAreaButton Button => button;

        public void MoveToArea(ButtonArea area)
        {
            button.Transform.SetParent(area.Transform, keepWorld: true);
            if (!area.stayAtPosition)
                button.Transform.LocalPosition = Vector3.Zero;
            button.Transform.LocalScale = Vector3.One;
            button.SceneObject.SetLayerRecursively(area.SceneObject.Layer);
            if (area.fitButtonSizeToArea)
                area.FitButtonSizeToArea(button);
        }
    }

    private sealed class Button<T>(AnimatingButton animatingButton, ButtonAreaController buttonAreaController)
        : IButtonAreaControllerButton<T>
        where T : class
    {
        public T? Component =>
            buttonAreaController.animatingButtons.ContainsKey(animatingButton.Button)
            && animatingButton.Button.IsAlive()
                ? animatingButton.Button.GetInChildren<T>()
                : null;
    }
}
