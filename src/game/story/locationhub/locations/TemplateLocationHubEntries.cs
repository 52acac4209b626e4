/*
 * Lists the fixed buttons by matching the button class in each setup's template with the
 * visibility rule registered for that class. Rules are asked again on each call, so a button can
 * come or go between two calls.
 */
namespace CorvaneModules.LocationHub;

/// <inheritdoc/>
public sealed class TemplateLocationHubEntries(ILocationHubSetupCollection setupCollection)
    : ITemplateLocationHubEntries
{
    private readonly Dictionary<Type, ILocationButtonVisibility> visibilities = [];

    public void RegisterButtonVisibility(ILocationButtonVisibility visibility) =>
        visibilities.Add(visibility.ButtonType, visibility);

    /// <remarks>A button class without a rule is always listed, and never has a badge.</remarks>
    public List<ILocationHubEntry> GetEntries()
    {
        List<ILocationHubEntry> entries = [];
        foreach (var setup in setupCollection.GetLocationHubTemplateSetups())
        {
            // The lookup uses the exact runtime class, so a subclass needs its own rule.
            var button = setup.template?.GetInChildren<LocationHubButton>(includeInactive: true);
            var rule = button == null ? null : visibilities.GetValueOrDefault(button.GetType());
            if (rule != null && !rule.ShouldShowButton())
                continue;
            // The class's full name keys the stored badge count, so renaming the class starts its
            // count again.
            var id = rule != null && rule.CanHaveNewBadge() ? rule.ButtonType.FullName ?? "" : "";
            entries.Add(new LocationHubEntry { Setup = setup, Id = id });
        }
        return entries;
    }
}
