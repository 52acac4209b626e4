using CorvaneModules.AssetModels;
using CorvaneModules.BriskUi;
using CorvaneModules.MenuTutorial;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent.Assets;

/// <summary>The assets of a themed storyline's feature bundle.</summary>
public interface IThemedStoryAssetBundleModel
{
    UIAtlas? GetAtlas();

    Views.ThemedBrowseTasksView CreateThemedBrowseTasksView();

    Views.ThemedStoryInfoView CreateThemedStoryInfoView();

    NotEnoughStarsView CreateNotEnoughStarsView();

    /// <summary>The storyline's own menu tutorials; null when its bundle brings none.</summary>
    MenuTutorialDatabase? GetTutorialDatabase();

    TaskCompletableButton CreateThemedTaskCompletableButton();

    TaskCompletedVisuals CreateThemedTaskCompletedVisuals();
}

/// <summary>Finds each asset by its name in the bundle; the <c>Create</c> operations make a copy that the caller owns.</summary>
public abstract class ThemedStoryAssetBundleModelBase : IThemedStoryAssetBundleModel
{
    public const string TemplateExtension = ".yaml";

    public const string TutorialDatabaseName = "TutorialDatabase";

    protected abstract T GetAsset<T>(string subPathWithExtension)
        where T : class;

    protected abstract bool HasAsset(string name);

    public UIAtlas? GetAtlas() => GetAsset<UIAtlas>("Atlas/Atlas");

    public Views.ThemedBrowseTasksView CreateThemedBrowseTasksView() =>
        Copy<Views.ThemedBrowseTasksView>("ThemedBrowseTasksView");

    public Views.ThemedStoryInfoView CreateThemedStoryInfoView() =>
        Copy<Views.ThemedStoryInfoView>("ThemedStoryInfoView");

    public NotEnoughStarsView CreateNotEnoughStarsView() => Copy<NotEnoughStarsView>("ThemedNotEnoughStarsView");

    public MenuTutorialDatabase? GetTutorialDatabase() =>
        HasAsset(TutorialDatabaseName)
            ? GetAsset<MenuTutorialDatabase>(TutorialDatabaseName + TemplateExtension)
            : null;

    public TaskCompletableButton CreateThemedTaskCompletableButton() =>
        Copy<TaskCompletableButton>("ThemedTaskCompletableButton");

    public TaskCompletedVisuals CreateThemedTaskCompletedVisuals() =>
        Copy<TaskCompletedVisuals>("ThemedTaskCompletedVisuals");

    private T Copy<T>(string name)
        where T : Component => Template.Copy(GetAsset<T>(name + TemplateExtension));
}

/// <summary>The model over one loaded feature bundle; every template loaded passes the modifier, which links its parts.</summary>
public sealed class ThemedStoryAssetBundleModel(Bundle bundle, Action<SceneObject> templateModifier)
    : ThemedStoryAssetBundleModelBase
{
    protected override T GetAsset<T>(string subPathWithExtension) =>
        AssetLoader.GetAsset<T>(bundle, subPathWithExtension, templateModifier)
        ?? throw new InvalidDataException($"The themed story bundle has no {typeof(T).Name} {subPathWithExtension}.");

    protected override bool HasAsset(string name) => bundle.Contains(name);
}
