/*
 * Setup makes and lays out a button for each listed identifier, then opens the first tab through
 * SwitchTab, the same path a button press takes. Button and content controllers come from the
 * registry's factories, and contents are kept by identifier, so returning to a tab reuses its
 * controller. Closing the widget runs TearDown, which undoes the subscriptions and empties both
 * collections.
 */
namespace CorvaneModules.TeamTabs;

/// <summary>
/// Makes a tab set's buttons from its identifiers, switches between tabs (making each content the first time it is
/// chosen and keeping it hidden afterwards), refits the shown content when the set is resized, and lets everything go
/// when the set closes.
/// </summary>
public sealed class TabSetWidgetController(
    ITabFactoryRegistry tabFactoryRegistry,
    ITabSetWidget tabSetWidget,
    IInitialTabSelector initialTabSelector
) : ITabSetWidgetController
{
    private readonly Dictionary<string, ITabContentController> tabContentControllers = [];
    private readonly List<ITabButtonController> tabButtonControllers = [];
    private ITabContentController? currentTabContentController;

    public void Setup()
    {
        tabSetWidget.WidgetResized += OnResized;
        tabSetWidget.WillBeClosed += TearDown;
        var identifiers = tabSetWidget.GetContentIdentifiers();
        for (var i = 0; i < identifiers.Count; i++)
        {
            var controller = tabFactoryRegistry.GetForContentIdentifier(identifiers[i]).CreateTabButtonController();
            // Setup has to come before SetSortingIndex, which does nothing while the controller
            // has no button.
            controller.Setup();
            controller.ButtonPressed += SwitchTab;
            controller.SetSortingIndex(i);
            tabButtonControllers.Add(controller);
        }
        tabSetWidget.LayoutButtons([
            .. tabButtonControllers.Select(controller => controller.TabButton).OfType<ITabButton>(),
        ]);
        SwitchTab(FirstTab(identifiers));
    }

    private string FirstTab(List<string> identifiers)
    {
        // The selector's choice comes before the template's default, and that before the first
        // listed tab. With CHAT as default, no lives left and a life waiting in the inbox, the set
        // opens on INBOX.
        var chosen = initialTabSelector.GetTabIdentifier(tabSetWidget);
        if (!string.IsNullOrEmpty(chosen))
            return chosen;
        var preset = tabSetWidget.GetDefaultContentIdentifier();
        return !string.IsNullOrEmpty(preset) ? preset
            : identifiers.Count > 0 ? identifiers[0]
            : throw new InvalidOperationException("A tab set lists no tabs.");
    }

    /// <summary>Choosing the tab already shown shows its content again.</summary>
    public void SwitchTab(string identifier)
    {
        // Marks the buttons only by comparing identifiers, so a tab opened without being listed
        // leaves them all inactive.
        foreach (var button in tabButtonControllers)
            if (button.Identifier == identifier)
                button.SetActive();
            else
                button.SetInactive();
        if (!tabContentControllers.TryGetValue(identifier, out var content))
        {
            content = tabFactoryRegistry.GetForContentIdentifier(identifier).CreateTabContentController();
            tabContentControllers[identifier] = content;
        }
        // The old content is hidden before the new one shows, so listeners hear of the hiding
        // first; TabContentTutorialTrigger can then dismiss the old tab's tutorial before the next
        // tab is announced.
        currentTabContentController?.Hide();
        currentTabContentController = content;
        content.Show();
        // Fits the content at each switch, because a resize refits the current content alone and a
        // hidden one may have missed it.
        content.FitContentInElement(tabSetWidget.ContentParent);
    }

    private void OnResized() => currentTabContentController?.FitContentInElement(tabSetWidget.ContentParent);

    private void TearDown()
    {
        tabSetWidget.WidgetResized -= OnResized;
        tabSetWidget.WillBeClosed -= TearDown;
        foreach (var button in tabButtonControllers)
        {
            button.ButtonPressed -= SwitchTab;
            button.TearDown();
        }
        tabButtonControllers.Clear();
        // Covers the hidden contents as well as the shown one; a controller that has made no
        // content skips this.
        foreach (var content in tabContentControllers.Values)
            content.TearDownContent();
        tabContentControllers.Clear();
        currentTabContentController = null;
    }
}
