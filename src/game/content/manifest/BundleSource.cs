namespace CorvaneModules.RurezeContentManifest;

/// <summary>Where a copy of the manifest came from.</summary>
public enum BundleSourceType
{
    Embedded = 0,
    Downloaded = 1,
}

/// <summary>One copy of the manifest. The same file under another URL is the same copy.</summary>
public sealed record BundleSource(BundleSourceType Type, string Filename, string Url)
{
    public bool Equals(BundleSource? other) => Type == other?.Type && Filename == other.Filename;

    public override int GetHashCode() => HashCode.Combine(Type, Filename);
}

/// <summary>Names a copy of the manifest.</summary>
public interface IBundleSourceInfo
{
    BundleSource? GetSource();
}

/// <summary>Opens a copy of the manifest.</summary>
public interface IBundleGetter : IBundleSourceInfo
{
    Bundle? GetBundle();
}
