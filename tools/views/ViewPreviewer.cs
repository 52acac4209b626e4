using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Tools.Preview;

namespace Orvelind.Tools.Views;

/// <summary>Opens a view on a layer, as the game does; <c>Path:a:b</c> loads it with those texts as its parameters.</summary>
public sealed class ViewPreviewer : IPreviewer
{
    private const float SecondsToOpen = 1;

    public bool TryShow(string name, PreviewStage stage)
    {
        var parts = name.Split(':');
        if (stage.Load<UIView>(parts[0]) is not { } template)
            return false;

        UICamera.ResetState();
        var setUp = new BriskUiInitializationData(L.Get);
        var manager = UIViewManager.CreateInstance(L.Get, recordDebugData: false, 0, setUp.backQuadAlpha);

        // Most views load from a running game, so they are left as authored unless parameters are given.
        var view = Template.Copy(template);
        if (parts.Length > 1)
            view.LoadedFromPool([.. parts.Skip(1)]);
        else
            ReplaceByPlainView(ref view);
        manager.ObtainLayer(view).ShowView();
        stage.Duration = SecondsToOpen / 2;
        stage.StillDelay = SecondsToOpen;
        return true;
    }

    /// <summary>Takes the view's own code out, since its hooks expect the services that a feature hands to it.</summary>
    private static void ReplaceByPlainView(ref UIView view)
    {
        var plain = view.SceneObject.Add<UIView>();
        foreach (var member in AuthoredMembers.Of(typeof(UIView)))
            member.SetValue(plain, member.GetValue(view));
        view.DestroyNow();
        view = plain;
    }
}
