/*
 * Gets the inventory item ids from the one method marked with InventoryItemProviderAttribute.
 * InventoryItems is the way in: its first call has FindProvider scan through GetAttributeUsers and
 * demand a single match, and later calls reuse that method.
 */
using CorvaneModules.Reflection;

namespace ConfigSchema;

/// <summary>A property may hold any inventory item id.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InventoryItemsAttribute : Attribute
{
    /// <summary>
    /// Set only once a search succeeds; after a throw it stays null, so the next call scans again.
    /// </summary>
    private static IMethod? cachedMethodInfo;

    /// <summary>
    /// Only the method is cached; it is invoked on each call. A result that is not a
    /// List&lt;string&gt; comes back as null.
    /// </summary>
    public static List<string>? InventoryItems() =>
        (cachedMethodInfo ??= FindProvider()).Invoke(null, null) as List<string>;

    public static IEnumerable<IMethod> GetAttributeUsers() =>
        RuntimeAssembliesScannerFactory
            .Create()
            .GetMethods(
                new QueryObject
                {
                    AssemblyFilter = AssemblyFilter.Runtime,
                    HasAttributes = [typeof(InventoryItemProviderAttribute)],
                }
            );

    /// <summary>
    /// ToList runs the scan once, so that the list patterns can tell one match from none or
    /// several.
    /// </summary>
    private static IMethod FindProvider() =>
        GetAttributeUsers().ToList() switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException(
                "Found no usage of InventoryItemProviderAttribute. Please use this attribute on a static method "
                    + "returning List<string> representing list of inventory item ids."
            ),
            _ => throw new InvalidOperationException(
                "Found more than one usage of InventoryItemProviderAttribute. Cannot determine which one to use. "
                    + "Make sure there is only one user of this attribute."
            ),
        };
}

/// <summary>Marks the one static method that lists the inventory item ids.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InventoryItemProviderAttribute : Attribute;
