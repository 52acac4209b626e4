namespace CorvaneModules.Foundation.Editor;

/// <summary>The game's constants for tools, which have no boot to hand them a provider.</summary>
public static class EditorConstantsProvider
{
    private static ConstantsProvider? provider;

    public static string GetConstantValue(string name) =>
        (provider ??= ConstantsProvider.FromMarkedTypes()).GetConstantValue(name);
}
