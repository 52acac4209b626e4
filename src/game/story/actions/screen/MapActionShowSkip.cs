/*
 * Logic for three steps that steer skipping, each a thin call to the dialog presenter. The show
 * and hide steps switch the same skip setting on and off at once, so the last of them to run
 * decides whether the button is there. The interrupt step instead closes the dialog.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeActions;

/// <summary>Gives the player the skip button again.</summary>
public sealed class MapActionShowSkip : MapAction
{
    public override bool IsAllowedWhenSkipping => true;
}

/// <inheritdoc cref="MapActionShowSkip"/>
public sealed class MapActionShowSkipLogic(IMapScriptDialogPresenter dialogPresenter)
    : ActionLogicBase<MapActionShowSkip>
{
    protected override IEnumerator RunLogic(MapActionShowSkip mapAction, ITaskRunContext context)
    {
        dialogPresenter.SetSkipEnabled(true);
        // The switch takes no time, so the routine ends without waiting a frame.
        yield break;
    }
}

/// <inheritdoc cref="MapActionHideSkip"/>
public sealed class MapActionHideSkipLogic(IMapScriptDialogPresenter dialogPresenter)
    : ActionLogicBase<MapActionHideSkip>
{
    protected override IEnumerator RunLogic(MapActionHideSkip mapAction, ITaskRunContext context)
    {
        dialogPresenter.SetSkipEnabled(false);
        yield break;
    }
}

/// <inheritdoc cref="MapActionInterruptSkip"/>
public sealed class MapActionInterrupSkipLogic(IMapScriptDialogPresenter dialogPresenter)
    : ActionLogicBase<MapActionInterruptSkip>
{
    /// <summary>
    /// Hands back the presenter's own closing routine, so the step lasts as long as the closing
    /// does.
    /// </summary>
    protected override IEnumerator RunLogic(MapActionInterruptSkip mapAction, ITaskRunContext context) =>
        dialogPresenter.CloseDialog();
}
