/*
 * Holds a colour profile as its resource name and hands the loaded profile to the map camera's
 * renderer when the step runs. The logic gives the renderer its own set of effects first, then the
 * profile, and ends without waiting.
 */
using CorvaneModules.PostProcessing;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Gives the garden a mood: the map camera's colour profile, by its resource name.</summary>
[Authored]
public sealed class MapActionPostProcessingProfile : MapAction
{
    [PathOf(typeof(PostProcessingProfile))]
    public string postProcessingProfileName = "";

    /// <summary>None for an empty name or one that no profile has.</summary>
    public PostProcessingProfile? PostProcessingProfile
    {
        get =>
            string.IsNullOrEmpty(postProcessingProfileName)
                ? null
                : Resources.Load<PostProcessingProfile>(postProcessingProfileName);
        // Null is stored as an empty name, which the getter reads back as null.
        set => postProcessingProfileName = value?.Name ?? "";
    }

    public override bool IsAllowedWhenSkipping => true;
}

/// <inheritdoc cref="MapActionPostProcessingProfile"/>
public sealed class MapActionPostProcessingProfileLogic : ActionLogicBase<MapActionPostProcessingProfile>
{
    private readonly PostProcessingEffects effects = new(
        new SaturationEffect(),
        new VignetteEffect(),
        new ColorOperationVignetteEffect()
    );

    protected override IEnumerator RunLogic(MapActionPostProcessingProfile mapAction, ITaskRunContext context)
    {
        // A camera whose provider is no such renderer is left as it is, and the step still ends
        // normally.
        if (context.MapController.Map.Camera.MapCameraClientPostProvider is IMapPostProcessingRenderer renderer)
        {
            renderer.SetPostProcessingEffects(effects);
            renderer.SetPostProcessingProfile(mapAction.PostProcessingProfile);
        }
        yield break;
    }
}
