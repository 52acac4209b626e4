using CorvaneModules.SeasonPass;
using Orvelind.Engine.Animation;

namespace Moravel.SeasonPass;

/// <summary>The main view's double-points tag pops up once, as the view opens.</summary>
public sealed class SeasonPassMainViewExtension : Component, SeasonPassMainView.IExtension
{
    public void PlayDoubleTokensMainViewAnimation(SkeletonPlayer? animation) =>
        animation?.Tracks.Play(0, "MainView", false);
}
