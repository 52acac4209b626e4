using CorvaneModules.BriskUi;

namespace CorvaneModules.CommonRewardFlows
{
    /// <summary>The full-screen view in which a reward's gift comes into view and opens.</summary>
    public interface IRewardView
    {
        bool IsClosing { get; }

        /// <summary>True once the view has left the screen, closed or released by a change of the full screen.</summary>
        bool IsReleased { get; }
        void HideTapToContinue();
        void OnTap();
        event Action Clicked;
        IEnumerator Initialize();
        IEnumerator Close();
        IEnumerator ShowTapToContinue();
        IEnumerator SetupVisualGift(IVisualGift visualGift);
        IEnumerator RewardsWithoutTap();
    }

    /// <summary>The game's staging of the reward view.</summary>
    public interface IRewardViewExtension
    {
        IEnumerator SetupVisualGift(SceneObject visualGiftObject);
        IEnumerator Initialize();
        IEnumerator Close();
        IEnumerator ShowTapToContinue();
        IEnumerator RewardsWithoutTap();
        void HideTapToContinue();
        void OnTap();
    }

    /// <summary>
    /// Places the gift and switches its tap-to-continue button; everything it shows is up to its extension. The tap
    /// handler is subscribed by <see cref="Initialize"/> and once more when the prompt is shown, and each tap uses up
    /// one subscription.
    /// </summary>
    [Authored]
    public sealed class RewardView : ExtensibleView<IRewardViewExtension>, IRewardView
    {
        private UIButton tapToContinueButton = null!;

        public event Action Clicked = () => { };

        public bool IsReleased { get; private set; }

        public void HideTapToContinue()
        {
            Extension?.HideTapToContinue();
            tapToContinueButton.SceneObject.SetActive(false);
        }

        public void OnTap() => Extension?.OnTap();

        public IEnumerator Initialize()
        {
            tapToContinueButton.Clicked += TapToContinueClicked;
            if (Extension is { } extension)
                yield return extension.Initialize();
        }

        public IEnumerator Close()
        {
            if (Extension is { } extension)
                yield return extension.Close();
            Close(0);
        }

        public IEnumerator ShowTapToContinue()
        {
            tapToContinueButton.SceneObject.SetActive(true);
            if (Extension is { } extension)
                yield return extension.ShowTapToContinue();
            tapToContinueButton.Clicked += TapToContinueClicked;
        }

        public IEnumerator SetupVisualGift(IVisualGift visualGift)
        {
            var giftObject = visualGift.Create();
            giftObject.Transform.SetParent(Transform, keepWorld: true);
            giftObject.SetLayerRecursively(SceneObject.Layer);
            visualGift.Initialize();
            if (Extension is { } extension)
                yield return extension.SetupVisualGift(giftObject);
        }

        public IEnumerator RewardsWithoutTap() => Extension?.RewardsWithoutTap() ?? Nothing();

        protected override void ViewLoad(object?[] parameters) => IsReleased = false;

        protected override void ViewUnload() => IsReleased = true;

        private void TapToContinueClicked(UIButton button)
        {
            button.Clicked -= TapToContinueClicked;
            Clicked();
            OnTap();
        }

        private static IEnumerator Nothing()
        {
            yield break;
        }
    }

    /// <summary>The game's staging of the reward grid view.</summary>
    public interface IRewardGridViewExtension
    {
        void Initialize();
        void SolveItemsShown(List<ItemAmount> rewards);
        IEnumerator Close();
        IEnumerator AnimateRewardsIn();
        IEnumerator AnimateRewardsOut();
    }

    /// <summary>Creates and shows the two views of the common reward flows.</summary>
    public interface IViewFactory
    {
        IRewardView CreateRewardView();
        IRewardGridView CreateRewardGridView();
    }

    public sealed class ViewFactory(Assets.IAssetModel assets, IUIViewManager viewManager) : IViewFactory
    {
        public IRewardView CreateRewardView()
        {
            var view = assets.CreateRewardView();
            viewManager.ShowViewInstance(view);
            return view;
        }

        public IRewardGridView CreateRewardGridView()
        {
            var view = assets.CreateRewardGridView();
            viewManager.ShowViewInstance(view);
            return view;
        }
    }
}

namespace CorvaneModules.CommonRewardFlows.Assets
{
    public interface IAssetModel
    {
        RewardView CreateRewardView();
        RewardGridView CreateRewardGridView();
    }

    /// <summary>Each call is a new copy of the template.</summary>
    public sealed class AssetModel : IAssetModel
    {
        public const string RewardViewPath = "CommonRewardFlows/RewardView";
        public const string RewardGridViewPath = "CommonRewardFlows/RewardGridView";

        public RewardView CreateRewardView() => Template.Copy(Resources.Require<RewardView>(RewardViewPath));

        public RewardGridView CreateRewardGridView() =>
            Template.Copy(Resources.Require<RewardGridView>(RewardGridViewPath));
    }
}
