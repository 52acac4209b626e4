/*
 * Shows the level a player has to reach, by putting the number into a localized sentence.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutTabContent"/>
[Authored]
public sealed class AboutTabContent : TabContentBase, IAboutTabContent
{
    /// <summary>
    /// A translation has to keep {0}, or the level drops out of the text.
    /// </summary>
    public UILabel infoLabel = null!;

    /// <param name="level">As players count it, from 1.</param>
    public void SetRequiredLevel(int level) =>
        infoLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Reach level {0} to become part of a team!"),
            level
        );
}
