/*
 * Builds a table of sections, one per public data key, from the persisted user settings. The
 * constructor registers the creator with the data provider, and each call to Create reads the
 * settings afresh. PublicType picks the type whose attribute names the section, and reflection
 * then reads the properties declared on that type alone.
 */
using System.Reflection;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSettings;

namespace Orvelind.Profiles;

/// <summary>Publishes, of every persisted state that declares a public part, that part and nothing the state adds.</summary>
public sealed class PublicDataCreator : IPublicDataCreator
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly IUserSettings userSettings;

    public PublicDataCreator(IUserSettings userSettings, IPublicDataProvider publicDataProvider)
    {
        this.userSettings = userSettings;
        publicDataProvider.RegisterDataCreator(this);
    }

    public Hashtable Create()
    {
        Hashtable table = [];
        foreach (var state in userSettings.GetAllSettings().Values)
        {
            if (state is null || PublicType(state.GetType()) is not { } type)
                continue;
            var section = new Hashtable();
            foreach (var property in type.GetProperties(Declared))
            {
                // A single property without a key name makes Create throw, so no partial table is
                // returned.
                var key =
                    property.GetCustomAttribute<JsonSerializable>()?.Name
                    ?? throw new InvalidOperationException(
                        $"{type.FullName}.{property.Name} is public data and needs a JSON key."
                    );
                section[key] = JsonSerializer.SerializeProperty(property.GetValue(state));
            }
            table[type.GetCustomAttribute<PublicDataAttribute>()!.Key] = section;
        }
        return table;
    }

    /// <summary>
    /// The search goes up from the runtime type, so the nearest marked type wins. Passing inherit:
    /// false keeps an unmarked subclass from matching through its base and having its own
    /// properties published.
    /// </summary>
    private static Type? PublicType(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            if (type.GetCustomAttribute<PublicDataAttribute>(inherit: false) is not null)
                return type;
        return null;
    }
}
