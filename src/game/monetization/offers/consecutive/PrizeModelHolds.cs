using System.Runtime.CompilerServices;
using CorvaneModules.GameCore.StreamingAssets;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// The streamed models that presenters show, one hold for each presenter: the showing loads its asset once and follows
/// its changes, and lets go of both when the presenter shows another reward or is destroyed with its view. Showings
/// that only loaded had left one listener on the asset for every opening of a view, for as long as the game ran.
/// </summary>
public sealed class PrizeModelHolds
{
    private readonly ConditionalWeakTable<Prize3DModelPresenter, Hold> holds = new();

    /// <summary>
    /// Loads the asset for the presenter and calls <paramref name="changed"/> with it at each change of the asset
    /// while it is alive, in place of the presenter's earlier showing.
    /// </summary>
    /// <remarks>
    /// The asset outlives every view, so it reaches the presenter only weakly: a closed view's presenter is not kept
    /// alive by it.
    /// </remarks>
    public void Show(Prize3DModelPresenter presenter, StreamingAsset asset, Action<Prize3DModelPresenter> changed)
    {
        var weak = new WeakReference<Prize3DModelPresenter>(presenter);
        var hold = new Hold(asset);
        hold.Follow(() =>
        {
            if (weak.TryGetTarget(out var shown) && shown.IsAlive())
                changed(shown);
            else
                hold.Release();
        });
        // Loaded before the earlier showing lets go, so that a presenter that shows the same reward again keeps it.
        asset.Load();
        if (holds.TryGetValue(presenter, out var earlier))
        {
            presenter.Destroyed -= earlier.Release;
            earlier.Release();
        }
        holds.AddOrUpdate(presenter, hold);
        presenter.Destroyed += hold.Release;
    }

    /// <summary>One showing's load of its asset and its subscription, let go of once.</summary>
    private sealed class Hold(StreamingAsset asset)
    {
        private Action? changed;
        private bool released;

        public void Follow(Action onChanged)
        {
            changed = onChanged;
            asset.AssetChanged += onChanged;
        }

        public void Release()
        {
            if (released)
                return;
            released = true;
            asset.AssetChanged -= changed;
            asset.Unload();
        }
    }
}
