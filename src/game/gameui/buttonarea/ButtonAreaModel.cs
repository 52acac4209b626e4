using CorvaneModules.LiveConfiguration;

namespace Corvane.GameCore.ButtonArea;

/// <summary>Matches the registered buttons, kept in their configured order, with the areas of the open views.</summary>
public sealed class ButtonAreaModel : IButtonAreaModel
{
    private readonly List<ButtonArea> pushedAreas = [];
    private readonly RegisteredButtonPriorityListBuilder registeredButtonPriorityListBuilder;

    // Replaced, never changed, so that a button's callback may register or unregister others.
    private IReadOnlyList<RegisteredButton> registeredButtons = [];

    /// <param name="followers">Buttons that a category need not list, each standing after another's where it is
    /// left out.</param>
    public ButtonAreaModel(IConfigurationManager configurationManager, IReadOnlyList<ConfigFollower>? followers = null)
    {
        IConfigGetter<ButtonAreaCategoryConfig> config = new ConfigGetter<ButtonAreaCategoryConfig>(
            configurationManager
        );
        if (followers is { Count: > 0 })
            config = new AmendedConfigGetter<ButtonAreaCategoryConfig>(config, section => section.Following(followers));
        registeredButtonPriorityListBuilder = new(config);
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
        registration.ButtonChangedArea += (button, area) =>
        {
            ButtonChangedArea(button, area);
            KeepInOrder(area);
        };
        registeredButtons = [.. registeredButtons, registration];
        foreach (var area in pushedAreas.ToArray())
            registration.PushArea(area);
        PrioritizeRegisteredButtonsInCategory(category);
    }

    public void PrioritizeRegisteredButtonsInCategory(ButtonAreaCategory category)
    {
        registeredButtons = registeredButtonPriorityListBuilder.GetPrioritizedRegisteredButtonsForCategory(
            registeredButtons,
            category
        );
        KeepAllInOrder();
    }

    public void PrioritizeRegisteredButtonsInAllCategories()
    {
        registeredButtons = registeredButtonPriorityListBuilder.GetPrioritizedRegisteredButtonsForAllCategories(
            registeredButtons
        );
        KeepAllInOrder();
    }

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

    public void PrepareButtonsFor(SceneObject viewTemplate)
    {
        var areas = viewTemplate.GetAllInChildren<ButtonArea>(includeInactive: true);
        // Several registrations may share a template, as the boosters' buttons do, and each makes a copy of its own.
        foreach (
            var sharing in registeredButtons
                .Where(registration => registration.Instance is null && areas.Any(registration.Match))
                .GroupBy(registration => registration.Template.SceneObject)
        )
            Template.PrepareCopies(sharing.Key, sharing.Count());
    }

    public void PopArea(ButtonArea buttonArea)
    {
        foreach (var registration in registeredButtons)
            registration.PopArea(buttonArea);
        pushedAreas.Remove(buttonArea);
    }

    private void KeepAllInOrder()
    {
        foreach (var area in pushedAreas)
            KeepInOrder(area);
    }

    // A button that arrives after its area was pushed lands last among the area's children, and the layouts stack
    // children as they stand, so the configured order would give way to the order in which events started. The
    // buttons take the places that buttons already hold, in the registrations' order; other children stay put.
    private void KeepInOrder(ButtonArea area)
    {
        if (area.IsInstanceArea || !area.IsAlive())
            return;
        List<Transform> buttons = [];
        foreach (var registration in registeredButtons)
            if (registration.Instance is { } button && button.IsAlive() && button.Transform.Parent == area.Transform)
                buttons.Add(button.Transform);
        if (buttons.Count < 2)
            return;
        var next = 0;
        var children = area.Transform.Children;
        var wanted = children.Select(child => buttons.Contains(child) ? buttons[next++] : child).ToList();
        for (var i = 0; i < wanted.Count; i++)
            if (wanted[i].SiblingIndex != i)
                wanted[i].SiblingIndex = i;
    }

    private void Unregister(RegisteredButton registration)
    {
        registeredButtons = [.. registeredButtons.Where(other => other != registration)];
        foreach (var area in Enumerable.Reverse(pushedAreas))
            registration.PopArea(area);
    }
}
