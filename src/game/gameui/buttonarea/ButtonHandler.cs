namespace Corvane.GameCore.ButtonArea;

/// <summary>A feature's button in the button area: registers its template and hears of its copies and taps.</summary>
public abstract class ButtonHandler
{
    protected ButtonHandler(IButtonAreaModel buttonAreaModel, ButtonAreaButton buttonTemplate) =>
        buttonAreaModel.RegisterButton(buttonTemplate, HandleButtonCreated, HandleButtonDestroyed, Clicked);

    protected virtual void HandleButtonCreated(ButtonAreaButton button) { }

    protected virtual void HandleButtonDestroyed(ButtonAreaButton button) { }

    protected virtual void Clicked() { }
}
