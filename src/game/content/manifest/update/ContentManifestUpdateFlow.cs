using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>Announces new chapters, then changes to the same screen, which applies the manifest that has them.</summary>
public sealed class ContentManifestUpdateFlow(
    IFullScreenManager screens,
    IViewPresenter presenter,
    ContentManifestPromptRules promptRules
) : IFlow
{
    public IEnumerator Run()
    {
        if (!promptRules.ShouldPromptToUpdateManifest())
            yield break;
        var template = Resources.Require<ContentManifestUpdateView>("ContentManifestUpdate/ContentManifestUpdateView");
        yield return presenter.ShowViewFromTemplate(template).WaitForClose();
        yield return screens.ChangeToSameScreen();
    }

    public void OnExit() { }
}

/// <summary>Makes the flow that the story hub runs first.</summary>
public interface IContentManifestUpdateFlowFactory
{
    IFlow Create();
}

/// <inheritdoc/>
public sealed class ContentManifestUpdateFlowFactory(
    IFullScreenManager screens,
    IViewPresenter presenter,
    ContentManifestPromptRules promptRules
) : IContentManifestUpdateFlowFactory
{
    public IFlow Create() => new ContentManifestUpdateFlow(screens, presenter, promptRules);
}
