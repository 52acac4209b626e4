namespace CorvaneModules.BriskUi;

/// <summary>A title, a message and one or two buttons, given in that order; it closes with 0 or 1 for the button.</summary>
[Authored]
public class MessageBoxView : UIView
{
    public UIInstantiator? dialogInstantiator;

    public UILabel message = null!;

    public UISprite? icon;

    [InstantiatorRequires(typeof(ButtonWithTitle))]
    public UIInstantiator button0 = null!;

    [InstantiatorRequires(typeof(ButtonWithTitle))]
    public UIInstantiator button1 = null!;

    /// <summary>Left empty when the title is the frame's own.</summary>
    public UILabel? title;

    public static string? GetSafeParameter(object?[] parameters, int index) =>
        parameters.ElementAtOrDefault(index)?.ToString();

    /// <summary>A null text leaves the template's, except that without <paramref name="cancel"/> there is one button.</summary>
    public void Set(string? titleText, string? messageText, string? ok, string? cancel)
    {
        if (titleText != null)
        {
            title?.text = titleText;
            dialogInstantiator?.GetInstance<DialogFrame>()?.Title = titleText;
        }
        if (messageText != null)
            message.text = messageText;
        if (ok != null)
            button0.GetInstance<ButtonWithTitle>()?.Title = ok;

        button1.SceneObject.SetActive(cancel != null);
        if (cancel != null)
            button1.GetInstance<ButtonWithTitle>()?.Title = cancel;
        else
            button0.Transform.LocalPosition = button0.Transform.LocalPosition.WithX(0);

        // The back key gives the answer that commits to nothing.
        button0.GetInstance<UIButton>()?.ClickOnEscapeKey = cancel == null;
        button1.GetInstance<UIButton>()?.ClickOnEscapeKey = true;
    }

    public void Button0Clicked(UIEvent e) => Close(0);

    public void Button1Clicked(UIEvent e) => Close(1);

    protected override void ViewLoad(object?[] parameters) =>
        Set(
            GetSafeParameter(parameters, 0),
            GetSafeParameter(parameters, 1),
            GetSafeParameter(parameters, 2),
            GetSafeParameter(parameters, 3)
        );
}
