namespace CorvaneModules.ProfileSynchronization;

/// <summary>Builds the table of public data sections that the profile publishes.</summary>
public interface IPublicDataCreator
{
    Hashtable Create();
}

/// <summary>Holds the last public data table built, and the one creator that builds it.</summary>
public interface IPublicDataProvider
{
    /// <summary>A later creator replaces an earlier one.</summary>
    void RegisterDataCreator(IPublicDataCreator creator);

    void RecreateData();

    /// <summary>The table of the last <see cref="RecreateData"/>, without building it again.</summary>
    Hashtable GetCachedData();
}

/// <inheritdoc/>
public sealed class PublicDataProvider : IPublicDataProvider
{
    private IPublicDataCreator? creator;
    private Hashtable cached = [];

    public void RegisterDataCreator(IPublicDataCreator creator) => this.creator = creator;

    public void RecreateData() => cached = creator?.Create() ?? [];

    public Hashtable GetCachedData() => cached;
}
