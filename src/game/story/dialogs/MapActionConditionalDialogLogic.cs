using CorvaneModules.RurezeStory;
using Moravel.Props;

namespace Moravel.MapActions;

/// <summary>Plays a dialog line only while its prop shows the variation it names.</summary>
public sealed class MapActionConditionalDialogLogic(IDialogController dialogController, IPropsModel propsModel)
    : ActionLogicBase<MapActionConditionalDialog>
{
    protected override IEnumerator RunLogic(MapActionConditionalDialog mapAction, ITaskRunContext context)
    {
        if (propsModel.GetPropSkin(mapAction.MapPropId) != mapAction.PropVariationId)
            yield break;
        yield return dialogController.RunDialogAction(mapAction, context);
    }
}
