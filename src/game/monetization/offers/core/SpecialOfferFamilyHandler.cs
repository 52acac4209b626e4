namespace CorvaneModules.SpecialOffers;

/// <summary>
/// How every offer family brings a device's copy and the cloud's together: the family's record of showings and
/// purchases, shared by all families, and each instance's last showing, which a family with more state per instance
/// merges beside its own.
/// </summary>
public abstract class SpecialOfferFamilyHandler<TInstance>
    where TInstance : SpecialOfferInstanceCustomDataBase
{
    public SpecialOfferCustomData NewFeatureTypeCustomData() => new();

    /// <summary>The pending purchases of both devices are kept, so that an offer paid on either is handed out.</summary>
    public void MergeFeatureTypeState(
        SpecialOfferCustomData toMerge,
        SpecialOfferCustomData current,
        SpecialOfferCustomData cloud
    ) => SpecialOfferCustomData.Merge(toMerge, current, cloud);

    /// <summary>The later showing of the two stands.</summary>
    public virtual void MergeFeatureInstanceStates(TInstance toMerge, TInstance current, TInstance cloud) =>
        toMerge.DidShowTimeStamp = Math.Max(current.DidShowTimeStamp, cloud.DidShowTimeStamp);
}
