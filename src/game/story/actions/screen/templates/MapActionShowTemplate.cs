using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Covers the map with a downloadable full-screen view; pair it with a hide.</summary>
[Authored]
public sealed class MapActionShowTemplate : MapAction, IActionWithStreamingAsset
{
    public const string ActionTemplatesPath = "content/story/actions/streamed/StoryTemplates";
    public const string AnimatorTemplatePath = "Assets/[Quillmere]/Resources/ViewAnimatorTemplates";

    public string imagePath = "";

    /// <summary>Empty or a blank for the default one.</summary>
    public string animatorTemplateName = "";

    [StreamingAssetGroup("StoryTemplates")]
    public StreamingAsset template = new();

    public bool preserveBlackBars;

    public float delay;

    public StreamingAsset StreamingAsset => template;

    /// <summary>The animator template's path below the resources.</summary>
    public static string AnimatorResourcePath(string? name)
    {
        var path = AnimatorTemplatePath + "/" + (string.IsNullOrEmpty(name) || name == " " ? "Default" : name);
        const string resources = "/Resources/";
        var cut = path.IndexOf(resources, StringComparison.Ordinal);
        return cut < 0 ? path : path[(cut + resources.Length)..];
    }
}

/// <inheritdoc cref="MapActionShowTemplate"/>
public sealed class MapActionShowTemplateLogic(FullscreenTemplateController templates)
    : ActionLogicBase<MapActionShowTemplate>
{
    protected override IEnumerator RunLogic(MapActionShowTemplate mapAction, ITaskRunContext context)
    {
        var path = MapActionShowTemplate.AnimatorResourcePath(mapAction.animatorTemplateName);
        if (mapAction.delay > 0f)
            yield return FiberHelper.Wait(mapAction.delay);
        yield return templates.ShowFullScreenTemplate(mapAction.template, mapAction.preserveBlackBars, path, context);
    }
}

/// <inheritdoc cref="MapActionHideTemplate"/>
public sealed class MapActionHideTemplateLogic(FullscreenTemplateController templates)
    : ActionLogicBase<MapActionHideTemplate>
{
    protected override IEnumerator RunLogic(MapActionHideTemplate mapAction, ITaskRunContext context)
    {
        if (!mapAction.tapToContinue)
        {
            yield return templates.HideFullScreenTemplate(context);
            yield break;
        }
        var remaining = mapAction.autoContinueAfter;
        var timed = mapAction.autoContinueAfter != 0f;
        var dismissed = false;
        if (templates.CurrentFullScreenTemplate?.SceneObject.GetInChildren<MapActionTemplateView>() is { } view)
        {
            view.DismissClicked += () => dismissed = true;
            view.SetTapToContinue();
        }
        // A template without a dismiss button would wait for ever without its timer.
        else if (!timed)
            (remaining, timed) = (0f, true);
        // The map comes back even when the run is cut off here, as a skip does.
        yield return new Fiber.OnTerminate(() => FiberCtrl.Pool.Run(templates.HideFullScreenTemplate(context)));
        while (true)
        {
            yield return null;
            remaining -= Time.Delta;
            if (timed && remaining <= 0f || dismissed)
                break;
        }
        yield return templates.HideFullScreenTemplate(context);
    }
}
