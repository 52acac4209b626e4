using System.Globalization;

namespace CorvaneModules.TeamTabs;

/// <summary>The button of one tab; each tab names itself in <see cref="Identifier"/>.</summary>
public abstract class TabButtonController(ITabButtonProvider tabButtonProvider) : ITabButtonController
{
    public event Action<string> ButtonPressed = delegate { };

    public abstract string Identifier { get; }

    public ITabButton? TabButton { get; private set; }

    public virtual void Setup()
    {
        TabButton = tabButtonProvider.InstantiateTabButton();
        TabButton.Pressed += OnPressed;
    }

    public virtual void TearDown()
    {
        if (TabButton is null)
            return;
        TabButton.Pressed -= OnPressed;
        TabButton.Destroy();
    }

    /// <summary>The index prefixes the button's name too, since the layout orders the buttons by name.</summary>
    public void SetSortingIndex(int index)
    {
        if (TabButton is null)
            return;
        TabButton.SortingIndex = index;
        TabButton.Name = index.ToString(CultureInfo.InvariantCulture) + ". " + TabButton.Name;
    }

    public virtual void SetActive() => TabButton?.SetActive();

    public virtual void SetInactive() => TabButton?.SetInactive();

    private void OnPressed() => ButtonPressed(Identifier);
}
