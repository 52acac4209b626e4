using CorvaneModules.GameCore.UI;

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
public sealed class ButtonAreaController : IButtonAreaController
{
    private readonly List<ButtonAreaButton> liveButtons = [];

    public ButtonAreaController(IButtonAreaModel model, IUIController uiController)
    {
        uiController.ViewCreated += view =>
        {
            foreach (var area in view.SceneObject.GetAllInChildren<ButtonArea>())
                model.PushArea(area);
        };
        uiController.ViewDestroyed += view =>
        {
            // Also those hidden since, or they would keep their buttons.
            foreach (var area in view.SceneObject.GetAllInChildren<ButtonArea>(includeInactive: true))
                model.PopArea(area);
        };
        model.ButtonCreated += liveButtons.Add;
        model.ButtonDestroyed += button => liveButtons.Remove(button);
        model.ButtonChangedArea += MoveToArea;
    }

    public IButtonAreaControllerButton<T>? GetButton<T>(Func<T, bool> predicate)
        where T : class =>
        liveButtons
            .Select(button => new Button<T>(button))
            .FirstOrDefault(button => button.Component is { } found && predicate(found));

    private static void MoveToArea(ButtonAreaButton button, ButtonArea area)
    {
        button.Transform.SetParent(area.Transform, keepWorld: true);
        if (!area.stayAtPosition)
            button.Transform.LocalPosition = Vector3.Zero;
        button.Transform.LocalScale = Vector3.One;
        button.SceneObject.SetLayerRecursively(area.SceneObject.Layer);
        if (area.fitButtonSizeToArea)
            area.FitButtonSizeToArea(button);
    }

    private sealed class Button<T>(ButtonAreaButton button) : IButtonAreaControllerButton<T>
        where T : class
    {
        public T? Component => button.IsAlive() ? button.GetInChildren<T>() : null;
    }
}
