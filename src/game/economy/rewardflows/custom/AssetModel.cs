/*
 * Copies the basic reward view and the double-up offer view from templates found by resource path,
 * so each call gives a separate instance and a path that no longer matches shows up only at run
 * time.
 */
using Moravel.CustomRewardFlows;

namespace CorvaneModules.CustomRewardFlows.Assets;

public interface IAssetModel
{
    BasicRewardView CreateBasicRewardView();
    DoubleUpRewardOfferView CreateDoubleUpRewardOfferView();
}

/// <summary>The view templates of the game's reward flows.</summary>
public sealed class AssetModel : IAssetModel
{
    public BasicRewardView CreateBasicRewardView() =>
        Template.Copy(Resources.Require<BasicRewardView>("CustomRewardFlows/BasicRewardView"));

    public DoubleUpRewardOfferView CreateDoubleUpRewardOfferView() =>
        Template.Copy(Resources.Require<DoubleUpRewardOfferView>("CustomRewardFlows/DoubleUpRewardOfferView"));
}
