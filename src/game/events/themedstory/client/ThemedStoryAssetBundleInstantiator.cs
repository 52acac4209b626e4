using System.Reflection;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.ThemedStoryEvent;

namespace ThemedStoryClient;

/// <summary>
/// A place on a template that fills itself with a look of the running storyline's bundle, named by the model's
/// operation, the first time it is made while the bundle is here; it takes its own size unless told not to.
/// </summary>
public sealed class ThemedStoryAssetBundleInstantiator : Component
{
    /// <summary>The operation of the client model whose look fills this place.</summary>
    [Authored]
    private string methodName = "";

    /// <summary>The former name of <see cref="methodName"/>, which older templates still carry.</summary>
    [Authored]
    private string assetName = "";

    [Authored]
    private bool resizeTemplate = true;

    [NotAuthored]
    private IThemedStoryClientAssetBundleModelFactory? factory;

    [NotAuthored]
    private SceneObject? instance;

    public event Action<SceneObject> Instantiated = delegate { };

    public void InjectDependencies(IThemedStoryClientAssetBundleModelFactory modelFactory) => factory = modelFactory;

    public bool IsInstantiated() => instance != null;

    public SceneObject? GetInstance() => instance;

    public void InstantiateTemplate()
    {
        if (instance != null || factory == null)
            return;
        var model = factory.Build();
        var name = methodName.Length > 0 ? methodName : assetName;
        var operation = typeof(IThemedStoryClientAssetBundleModel).GetMethod(
            name,
            BindingFlags.Public | BindingFlags.Instance,
            Type.EmptyTypes
        );
        if (operation == null || operation.ReturnType != typeof(SceneObject))
        {
            Log.Error(
                "ThemedStory",
                () => $"{SceneObject.Name} names {name}, which gives no look of the themed story's bundle."
            );
            return;
        }
        if (operation.Invoke(model, null) is not SceneObject look)
            return;
        var copy = instance = CorvaneModules.AssetModels.BundleTemplatePlacement.Place(look, this, resizeTemplate);
        Instantiated(copy);
    }
}

/// <summary>Fills each themed place as it is made, while a storyline runs and its bundle is here.</summary>
public sealed class ThemedStoryAssetBundleInstantiatorController(
    IThemedStoryOrchestrator orchestrator,
    IThemedStoryClientAssetBundleModelFactory factory
) : ComponentLifecycleHandler<ThemedStoryAssetBundleInstantiator>(InitializationTiming.Created)
{
    protected override void InitializeComponent(ThemedStoryAssetBundleInstantiator component)
    {
        if (!orchestrator.HasActiveStoryline() || !factory.AreAssetsReady)
            return;
        component.InjectDependencies(factory);
        component.InstantiateTemplate();
    }
}
