/*
 * Searches a template through its components, while any other asset must implement the type
 * itself.
 */
namespace CorvaneModules.AssetModels;

/// <summary>Finds what implements an interface on a loaded asset; finding nothing is an error.</summary>
public static class TypeQuery
{
    public static bool IsTypeConcrete(Type type) => !type.IsAbstract && !type.IsInterface;

    /// <summary>
    /// A null asset matches neither case and ends in the exception, so callers can pass on the
    /// result of a failed load unchecked.
    /// </summary>
    public static T FindImplementationOfTypeOnAsset<T>(EngineObject? asset)
        where T : class =>
        asset is SceneObject template
            ? FindImplementationOfTypeOnTemplate<T>(template)
            : asset as T ?? throw new InvalidDataException($"Asset does not implement interface {typeof(T).FullName}");

    public static T FindImplementationOfTypeOnTemplate<T>(SceneObject template)
        where T : class =>
        template.Get<T>()
        ?? throw new InvalidDataException($"No component on the template implements interface {typeof(T).FullName}");
}
