/*
 * Sorts registered buttons by the ids that the live configuration lists for their category. The
 * single-category method moves that category's buttons behind all others and ranks them. The
 * all-categories method feeds each result into the next pass, which leaves the categories grouped
 * in order of first appearance.
 */
using CorvaneModules.LiveConfiguration;

namespace Corvane.GameCore.ButtonArea;

/// <summary>Orders a category's buttons: the configured ids first, then the rest as they were registered.</summary>
public sealed class RegisteredButtonPriorityListBuilder(IConfigGetter<ButtonAreaCategoryConfig> configGetter)
{
    public List<RegisteredButton> GetPrioritizedRegisteredButtonsForCategory(
        IReadOnlyList<RegisteredButton> registeredButtons,
        ButtonAreaCategory category
    )
    {
        // Without a matching entry or a button list, every rank is 0 and the stable OrderBy keeps
        // the incoming order.
        var ids =
            configGetter
                .Get()
                .ButtonPrioritiesPerAreaCategory.Find(entry =>
                    entry.Category?.Equals(category.ID, StringComparison.OrdinalIgnoreCase) == true
                )
                ?.Buttons
            ?? [];
        return
        [
            .. registeredButtons.Where(button => button.Category != category),
            .. registeredButtons.Where(button => button.Category == category).OrderBy(button => Rank(button, ids)),
        ];
    }

    public List<RegisteredButton> GetPrioritizedRegisteredButtonsForAllCategories(
        IReadOnlyList<RegisteredButton> registeredButtons
    ) =>
        registeredButtons
            .Select(button => button.Category)
            .Where(category => category.ID != ButtonAreaCategory.None)
            .Distinct()
            .Aggregate(registeredButtons.ToList(), GetPrioritizedRegisteredButtonsForCategory);

    /// <summary>
    /// With ids [a, b], a button with id b ranks 1, and one that is unlisted or has no id ranks 2,
    /// behind the listed ones.
    /// </summary>
    private static int Rank(RegisteredButton button, List<string> ids) =>
        button.Template.Get<ButtonAreaExternallyConfiguredPriority>()?.Id is { Length: > 0 } id
        && ids.IndexOf(id) is >= 0 and var rank
            ? rank
            : ids.Count;
}
