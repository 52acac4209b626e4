/*
 * Maps state classes to their settings attributes by reflection, so a new state is found through
 * its attribute, without a list to extend.
 */
using System.Reflection;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGame.UserSettings;

/// <summary>Finds the persistable states that have a key in the settings tables.</summary>
public static class SettingsProviderUtilities
{
    /// <summary>
    /// Scans this assembly alone; states defined elsewhere have to go through Collect.
    /// </summary>
    public static Dictionary<Type, SettingsProviderAttribute> CollectClassesInAssembly() =>
        Collect(typeof(SettingsProviderUtilities).Assembly.GetTypes());

    /// <summary>
    /// A type given twice makes ToDictionary throw.
    /// </summary>
    public static Dictionary<Type, SettingsProviderAttribute> Collect(params IEnumerable<Type> types) =>
        (
            from type in types
            where type.IsAssignableTo(typeof(IPersistableState))
            let provider = type.GetCustomAttribute<SettingsProviderAttribute>(inherit: false)
            where provider is not null
            select (type, provider)
        ).ToDictionary();
}
