using System.Reflection;

namespace CorvaneModules.LiveConfiguration;

/// <summary>Tells the schema tools which item ids a configuration field may name.</summary>
public static class InventoryItemsConfigSchemaProvider
{
    [ConfigSchema.InventoryItemProvider]
    public static List<string> InventoryItems() =>
        [
            .. typeof(InventoryItem)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral)
                .Select(field => field.GetRawConstantValue())
                .OfType<string>()
                .Where(id => id != ""),
        ];
}
