using CorvaneModules.AssetModels;
using CorvaneModules.ComponentLifecycle;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// A place on a template that fills itself, once, with a piece of the tournament's bundle, named by the client
/// model's operation, when it is made while a tournament runs; it takes the place's size unless told not to.
/// </summary>
public sealed class AttemptsTournamentAssetBundleInstantiator : Component
{
    /// <summary>The client model's operations that a place may name; each gives a template.</summary>
    private static readonly Dictionary<string, Func<IAttemptsTournamentClientAssetBundleModel, Component?>> Operations =
        new(StringComparer.Ordinal)
        {
            [nameof(IAttemptsTournamentClientAssetBundleModel.CreateGroupProgressBarGoal)] = model =>
                model.CreateGroupProgressBarGoal(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentAftermathCharacter)] = model =>
                model.GetAttemptsTournamentAftermathCharacter(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentLevelBackground)] = model =>
                model.GetAttemptsTournamentLevelBackground(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentLevelFlowCharacter)] = model =>
                model.GetAttemptsTournamentLevelFlowCharacter(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentLevelObjectiveTop)] = model =>
                model.GetAttemptsTournamentLevelObjectiveTop(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentOutOfMovesCharacter)] = model =>
                model.GetAttemptsTournamentOutOfMovesCharacter(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentProgressDisplayWithInfo)] = model =>
                model.GetAttemptsTournamentProgressDisplayWithInfo(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentTokenGameBoard)] = model =>
                model.GetAttemptsTournamentTokenGameBoard(),
            [nameof(IAttemptsTournamentClientAssetBundleModel.GetAttemptsTournamentProgressAndTokenAnimator)] = model =>
                model.GetAttemptsTournamentProgressAndTokenAnimator(),
        };

    /// <summary>The client model's operation whose template fills this place.</summary>
    [Authored]
    private string methodName = "";

    [Authored]
    private bool resizeTemplate = true;

    [NotAuthored]
    private IAttemptsTournamentClientAssetBundleModelFactory? factory;

    [NotAuthored]
    private SceneObject? instance;

    public event Action<SceneObject> Instantiated = delegate { };

    public static IEnumerable<string> OperationNames => Operations.Keys;

    public void InjectDependencies(IAttemptsTournamentClientAssetBundleModelFactory modelFactory) =>
        factory = modelFactory;

    public bool IsInstantiated() => instance != null;

    public SceneObject? GetInstance() => instance;

    public void InstantiateTemplate()
    {
        if (IsInstantiated() || factory is null)
            return;
        if (!Operations.TryGetValue(methodName, out var operation))
        {
            Log.Error(
                "AttemptsTournament",
                () => $"{SceneObject.Name} names {methodName}, which gives no piece of the tournament's bundle."
            );
            return;
        }
        if (operation(factory.Build()) is not { } piece)
            return;
        // The marker is a copy already; the other pieces are the bundle's templates, copied here.
        var copy = instance =
            piece is ProgressBarGoal
                ? BundleTemplatePlacement.Fit(piece.SceneObject, this, resizeTemplate)
                : BundleTemplatePlacement.Place(piece.SceneObject, this, resizeTemplate);
        Instantiated(copy);
    }
}

/// <summary>Fills each tournament place as it is made, while an instance of its variant runs.</summary>
public sealed class AttemptsTournamentAssetBundleInstantiatorLifeCycleHandler(
    IAttemptsTournamentClientAssetBundleModelFactory factory,
    IAttemptsTournamentActivation activation
) : ComponentLifecycleHandler<AttemptsTournamentAssetBundleInstantiator>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentAssetBundleInstantiator component)
    {
        if (!activation.HasActiveFeature())
            return;
        component.InjectDependencies(factory);
        component.InstantiateTemplate();
    }
}
