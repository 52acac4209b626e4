namespace CorvaneModules.CrossPromotion.Cloud.Data;

/// <summary>What names a promoted game on the device.</summary>
public interface IPromotedGameUtilityPrimaryData
{
    string PackageName { get; }

    string SchemeUrl { get; }

    string FacebookAppId { get; }
}

/// <summary>A promoted game with what its store page and its attribution tracker need.</summary>
public interface IPromotedGameUtilityData : IPromotedGameUtilityPrimaryData
{
    string TrackerToken { get; }

    string ITunesConnectId { get; }
}

/// <summary>The served ad behind a click or an impression.</summary>
public interface IPromotedGameUtilityAdditionalData
{
    string RequestId { get; }

    string CampaignId { get; }

    string TrackerCreativeName { get; }
}
