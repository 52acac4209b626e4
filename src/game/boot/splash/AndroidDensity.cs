namespace CorvaneModules.Foundation;

/// <summary>Sorts displays into the density buckets by which pictures are chosen.</summary>
public static class AndroidDensity
{
    public static string GetDensityQualifier(int densityDpi) =>
        densityDpi switch
        {
            >= 560 => "xxxhdpi",
            >= 340 => "xxhdpi",
            >= 260 => "xhdpi",
            >= 180 => "hdpi",
            >= 140 => "mdpi",
            _ => "ldpi",
        };
}
