namespace Corvane.GameCore.ButtonArea;

/// <summary>A feature's button in the button area: registers its template and hears of its copies and taps.</summary>
public abstract class ButtonHandler
{
    /// <param name="category">The areas that host the button; without one, only areas that name its template do.</param>
    protected ButtonHandler(
        IButtonAreaModel buttonAreaModel,
        ButtonAreaButton buttonTemplate,
        string category = ButtonAreaCategory.None
    ) => buttonAreaModel.RegisterButton(category, buttonTemplate, HandleButtonCreated, HandleButtonDestroyed, Clicked);

    protected virtual void HandleButtonCreated(ButtonAreaButton button) { }

    protected virtual void HandleButtonDestroyed(ButtonAreaButton button) { }

    protected virtual void Clicked() { }
}
