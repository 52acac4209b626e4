/*
 * Makes the offer popups, reward views and reward layouts from templates in the built-in
 * resources. TemplateAssetFactory copies the resource at a fixed path and looks up the wanted
 * interface on the copy. SpecialOfferViewFactory chooses a popup by the offer's template and names
 * its scene object after the analytics id, while RewardLayoutCreator sorts the rewards into a
 * Layout and asks for the one that fits. Both reach the templates through ITemplateAssetFactory,
 * so another source of templates can take its place.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.SpecialOffers;

/// <summary>The extension through which the game takes a reward view's rewards.</summary>
public interface ISpecialOfferRewardViewExtention
{
    void Initialize(List<ItemAmount> rewards);
}

public interface ITemplateAssetFactory
{
    SceneObject CreateRewardItemTemplate();

    IRewardLayout CreateRewardLayoutBoostersAndCoins();

    IRewardLayout CreateRewardLayoutBoostersOnly();

    IRewardLayout CreateRewardLayoutCoinsOnly();

    ISpecialOfferRewardView CreateSpecialOfferRewardView();

    ISpecialOfferView CreateSpecialOfferPricePositionOnBuyButtonView();

    ISpecialOfferView CreateSpecialOfferPricePositionToTheRightView();

    IRewardLayout CreateRewardLayoutFeatureSpecificItemsOnly();
}

/// <summary>Makes the popup family's templates from the built-in resources.</summary>
public sealed class TemplateAssetFactory : ITemplateAssetFactory
{
    /// <summary>
    /// Gives the bare scene object, where the other methods look up an interface on the copy.
    /// </summary>
    public SceneObject CreateRewardItemTemplate() => Make("SpecialOffers/RewardItemTemplate");

    public IRewardLayout CreateRewardLayoutBoostersAndCoins() =>
        Find<IRewardLayout>("SpecialOffers/RewardLayoutBoostersAndCoins");

    public IRewardLayout CreateRewardLayoutBoostersOnly() =>
        Find<IRewardLayout>("SpecialOffers/RewardLayoutBoostersOnly");

    public IRewardLayout CreateRewardLayoutCoinsOnly() => Find<IRewardLayout>("SpecialOffers/RewardLayoutCoinsOnly");

    public ISpecialOfferRewardView CreateSpecialOfferRewardView() =>
        Find<ISpecialOfferRewardView>("SpecialOffers/SpecialOfferRewardView");

    public ISpecialOfferView CreateSpecialOfferPricePositionOnBuyButtonView() =>
        Find<ISpecialOfferView>("SpecialOffers/SpecialOfferPricePositionOnBuyButtonView");

    public ISpecialOfferView CreateSpecialOfferPricePositionToTheRightView() =>
        Find<ISpecialOfferView>("SpecialOffers/SpecialOfferPricePositionToTheRightView");

    public IRewardLayout CreateRewardLayoutFeatureSpecificItemsOnly() =>
        Find<IRewardLayout>("SpecialOffers/RewardLayoutFeatureSpecificItemsOnly");

    /// <summary>
    /// Each call makes a new copy, so naming, moving or filling one view leaves the loaded resource
    /// and other views alone.
    /// </summary>
    private static SceneObject Make(string path) => Template.Copy(Resources.Require<SceneObject>(path));

    /// <summary>
    /// Path and type belong together: the template at the path has to carry an implementation of T.
    /// </summary>
    private static T Find<T>(string path)
        where T : class => TypeQuery.FindImplementationOfTypeOnTemplate<T>(Make(path));
}

public interface ISpecialOfferViewFactory
{
    ISpecialOfferView CreateView(ISpecialOffer offer, SpecialOfferTemplate specialOfferTemplate);

    ISpecialOfferRewardView CreateRewardView(ISpecialOffer offer);
}

/// <summary>Picks the view of an offer's template and names it after the offer.</summary>
public sealed class SpecialOfferViewFactory(ITemplateAssetFactory templateAssetFactory) : ISpecialOfferViewFactory
{
    public ISpecialOfferView CreateView(ISpecialOffer offer, SpecialOfferTemplate specialOfferTemplate)
    {
        // A template value without an arm throws instead of falling back to another look, so a new
        // enum member needs its arm here and a method on the template factory.
        var view = specialOfferTemplate switch
        {
            SpecialOfferTemplate.PricePositionOnBuyButton =>
                templateAssetFactory.CreateSpecialOfferPricePositionOnBuyButtonView(),
            SpecialOfferTemplate.PricePositionToTheRight =>
                templateAssetFactory.CreateSpecialOfferPricePositionToTheRightView(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(specialOfferTemplate),
                "No view exists for template =" + specialOfferTemplate
            ),
        };
        ((Component)view).SceneObject.Name = "SpecialOfferView_" + offer.GetAnalyticsId();
        return view;
    }

    public ISpecialOfferRewardView CreateRewardView(ISpecialOffer offer)
    {
        // The cast to Component for the name below requires that the view found on the template is
        // a component, not just any implementation of the interface.
        var view = templateAssetFactory.CreateSpecialOfferRewardView();
        ((Component)view).SceneObject.Name = "SpecialOfferRewardView_" + offer.GetAnalyticsId();
        // The rewards go in before the view is handed out, so the caller gets it filled.
        // CreateView, by contrast, leaves prices, picture and timer to its caller.
        view.Initialize(offer.GetReward());
        return view;
    }
}

/// <summary>Picks the layout that fits a mix of rewards and sizes its grid.</summary>
public sealed class RewardLayoutCreator(
    IRewardInformationProvider rewardInformationProvider,
    ITemplateAssetFactory templateAssetFactory
) : IRewardLayoutCreator
{
    /// <summary>
    /// The cases tell which categories of reward are present; how many there are matters later, for
    /// the grid.
    /// </summary>
    public enum Layout
    {
        BoostersAndCoins,
        BoostersOnly,
        CoinsOnly,
        FeatureSpecificItemsOnly,
    }

    /// <summary>None for a mix that no layout fits, such as double stars alone; validation rejects those offers.</summary>
    public static Layout? ChooseLayout(List<ItemAmount> reward, IRewardInformationProvider provider)
    {
        // The mix is tested before the single categories, or coins with boosters would count as
        // boosters alone. Feature-specific items are asked about last, so coins together with such
        // an item give CoinsOnly.
        var (coins, boosters) = (provider.AnyCoinItem(reward), provider.AnyBoosterItems(reward));
        if (coins && boosters)
            return Layout.BoostersAndCoins;
        if (boosters)
            return Layout.BoostersOnly;
        if (coins)
            return Layout.CoinsOnly;
        return provider.AnyFeatureSpecificItem(reward) ? Layout.FeatureSpecificItemsOnly : null;
    }

    /// <summary>
    /// Builds the layout in a fixed order: choose the kind, copy its template, set the grid, then
    /// place the rewards.
    /// </summary>
    public IRewardLayout Create(List<ItemAmount> reward)
    {
        // The choice is a static method that makes no objects, so other code can test a reward
        // list with it without building a layout.
        var layout = ChooseLayout(reward, rewardInformationProvider);
        // A null choice lands in the default arm and throws, with the encoded rewards in the
        // message to show which mix failed.
        var made = layout switch
        {
            Layout.BoostersAndCoins => templateAssetFactory.CreateRewardLayoutBoostersAndCoins(),
            Layout.BoostersOnly => templateAssetFactory.CreateRewardLayoutBoostersOnly(),
            Layout.CoinsOnly => templateAssetFactory.CreateRewardLayoutCoinsOnly(),
            Layout.FeatureSpecificItemsOnly => templateAssetFactory.CreateRewardLayoutFeatureSpecificItemsOnly(),
            _ => throw new InvalidOperationException(
                "Reward combination is not supported. Reward=" + JsonSerializer.Encode(reward)
            ),
        };
        // Coins are left out of the count that sizes the grid. Beside coins, 2 others give a grid
        // of 2 and 3 give a grid of 3; without coins, 4 still give 2 and 5 give 3. A layout of
        // coins alone gets no SetupGrid call.
        var others = rewardInformationProvider.GetAmountOfNonCoinsItems(reward);
        if (layout == Layout.BoostersAndCoins)
            made.SetupGrid(others > 2 ? 3 : 2);
        else if (layout != Layout.CoinsOnly)
            made.SetupGrid(others > 4 ? 3 : 2);
        // Comes after SetupGrid, so that the rewards are placed into a grid whose size is already
        // set.
        made.DoLayout(reward, rewardInformationProvider);
        return made;
    }
}
