/*
 * Brings stored event lists under keys that name their environment, then hands the waiting events
 * to the uploader one record at a time.
 */
using CorvaneModules.JSON;

namespace CorvaneModules.Analytics;

/// <summary>Moves the events that older versions kept in the preferences into the pools.</summary>
internal static class LegacyEventStorage
{
    private const string Waiting = "CorvaneAnalyticsEvents";
    private const string Uploading = "CorvaneAnalyticsUploadingEvents";

    public static void Import(string environment, string oldKeySuffix, EventsUploader uploader)
    {
        var key = $"{Waiting}_{environment}";
        Rename(Waiting + oldKeySuffix, key);
        Rename(Uploading + oldKeySuffix, $"{Uploading}_{environment}");
        // Nothing waits when the text is null or empty, which is the usual case once an import has
        // run.
        if (CorvanePlayerPrefs.GetSecuredString(key) is not { Length: > 0 } json)
            return;
        foreach (var record in (JsonText.ParseList(json) ?? []).OfType<Hashtable>())
            uploader.StoreEvent(record);
        // Deleted only after the loop, so an exception while storing leaves the list for the next
        // import, which may store some records twice.
        CorvanePlayerPrefs.DeleteKey(key);
    }

    private static void Rename(string oldKey, string newKey)
    {
        // Without this check a missing old key would overwrite what the new key already holds.
        if (!CorvanePlayerPrefs.HasKey(oldKey))
            return;
        CorvanePlayerPrefs.SetSecuredString(newKey, CorvanePlayerPrefs.GetSecuredString(oldKey));
        CorvanePlayerPrefs.DeleteKey(oldKey);
    }
}
