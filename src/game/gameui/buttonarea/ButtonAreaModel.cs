using CorvaneModules.LiveConfiguration;

namespace Corvane.GameCore.ButtonArea;

/// <summary>Matches the registered buttons, kept in their configured order, with the areas of the open views.</summary>
public sealed class ButtonAreaModel : IButtonAreaModel
{
    private readonly List<ButtonArea> pushedAreas = [];
    private readonly RegisteredButtonPriorityListBuilder registeredButtonPriorityListBuilder;

    // Replaced, never changed, so that a button's callback may register or unregister others.
    private IReadOnlyList<RegisteredButton> registeredButtons = [];

    public ButtonAreaModel(IConfigurationManager configurationManager)
    {
        registeredButtonPriorityListBuilder = new(new ConfigGetter<ButtonAreaCategoryConfig>(configurationManager));
        configurationManager.ConfigurationUpdated += PrioritizeRegisteredButtonsInAllCategories;
    }

    public event Action<ButtonAreaButton> ButtonCreated = delegate { };
    public event Action<ButtonAreaButton> ButtonDestroyed = delegate { };
    public event Action<ButtonAreaButton, ButtonArea> ButtonChangedArea = delegate { };

    public void RegisterButton(
        ButtonAreaButton buttonTemplate,
        Action<ButtonAreaButton>? onCreated,
        Action<ButtonAreaButton>? onDestroyed,
        Action? onClicked
    ) => RegisterButton(ButtonAreaCategory.None, buttonTemplate, onCreated, onDestroyed, onClicked);

    public void RegisterButton(
        ButtonAreaCategory category,
        ButtonAreaButton buttonTemplate,
        Action<ButtonAreaButton>? onCreated,
        Action<ButtonAreaButton>? onDestroyed,
        Action? onClicked
    )
    {
        var registration = new RegisteredButton(buttonTemplate, category, onCreated, onDestroyed, onClicked);
        registration.ButtonCreated += button => ButtonCreated(button);
        registration.ButtonDestroyed += button => ButtonDestroyed(button);
        registration.ButtonChangedArea += (button, area) => ButtonChangedArea(button, area);
        registeredButtons = [.. registeredButtons, registration];
        foreach (var area in pushedAreas.ToArray())
            registration.PushArea(area);
        PrioritizeRegisteredButtonsInCategory(category);
    }

    public void PrioritizeRegisteredButtonsInCategory(ButtonAreaCategory category) =>
        registeredButtons = registeredButtonPriorityListBuilder.GetPrioritizedRegisteredButtonsForCategory(
            registeredButtons,
            category
        );

    public void PrioritizeRegisteredButtonsInAllCategories() =>
        registeredButtons = registeredButtonPriorityListBuilder.GetPrioritizedRegisteredButtonsForAllCategories(
            registeredButtons
        );

    public void UnregisterButton(ButtonAreaButton buttonTemplate)
    {
        if (registeredButtons.FirstOrDefault(button => button.Template == buttonTemplate) is { } registration)
            Unregister(registration);
    }

    public void UnregisterButtons(ButtonAreaCategory category)
    {
        foreach (var registration in registeredButtons.Where(button => button.Category == category).Reverse())
            Unregister(registration);
    }

    public void PushArea(ButtonArea buttonArea)
    {
        foreach (var registration in registeredButtons)
            registration.PushArea(buttonArea);
        pushedAreas.RemoveAll(area => !area.IsAlive());
        pushedAreas.Add(buttonArea);
    }

    public void PopArea(ButtonArea buttonArea)
    {
        foreach (var registration in registeredButtons)
            registration.PopArea(buttonArea);
        pushedAreas.Remove(buttonArea);
    }

    private void Unregister(RegisteredButton registration)
    {
        registeredButtons = [.. registeredButtons.Where(other => other != registration)];
        foreach (var area in Enumerable.Reverse(pushedAreas))
            registration.PopArea(area);
    }
}
