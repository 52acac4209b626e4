namespace CorvaneModules.AssetModels;

/// <summary>Takes typed assets out of a bundle for an asset model, by file name alone; a missing one is an error.</summary>
public static class AssetLoader
{
    /// <summary>For a component type, the component on the template's root, or null when it has none.</summary>
    public static T? GetAsset<T>(
        Bundle bundle,
        string subPathWithExtension,
        Action<SceneObject>? templateModifierCallback
    )
        where T : class
    {
        var isComponent = typeof(T).IsAssignableTo(typeof(Component));
        var name = Path.GetFileNameWithoutExtension(subPathWithExtension);
        var asset =
            bundle.Load(name, isComponent ? typeof(SceneObject) : typeof(T))
            ?? throw new InvalidDataException($"Null object loaded from asset bundle : {name}");
        if (asset is not SceneObject template)
            return (T)asset;
        templateModifierCallback?.Invoke(template);
        return isComponent ? template.Get<T>() : (T)asset;
    }

    /// <summary>A copy of the bundle's template, as the component on it that implements the type.</summary>
    /// <remarks>A template that is not in the bundle fails in <see cref="GetAsset{T}"/>, by its name.</remarks>
    public static T CopyImplementing<T>(Bundle bundle, string subPath, Action<SceneObject>? templateModifierCallback)
        where T : class =>
        TypeQuery.FindImplementationOfTypeOnAsset<T>(
            Template.Copy(GetAsset<SceneObject>(bundle, subPath, templateModifierCallback)!)
        );

    public static T GetAssetImplementingType<T>(
        Bundle bundle,
        string subPathWithExtension,
        Action<SceneObject>? templateModifierCallback
    )
        where T : class
    {
        var asset = bundle.Load<EngineObject>(Path.GetFileNameWithoutExtension(subPathWithExtension));
        if (asset is SceneObject template)
            templateModifierCallback?.Invoke(template);
        return TypeQuery.FindImplementationOfTypeOnAsset<T>(asset);
    }
}
