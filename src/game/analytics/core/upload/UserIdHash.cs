namespace CorvaneModules.Analytics;

/// <summary>A hash of the user id that is the same in every run, for choosing collectors and for sampling.</summary>
public static class UserIdHash
{
    /// <summary>Never negative.</summary>
    public static long Of(string userId)
    {
        Span<int> lanes = [5381, 5381];
        for (var i = 0; i < userId.Length; i++)
            lanes[i % 2] = (lanes[i % 2] * 33) ^ userId[i];
        return Math.Abs((long)(lanes[0] + lanes[1] * 1566083941));
    }
}
