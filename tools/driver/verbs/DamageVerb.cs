using Orvelind.Engine.Storage;

namespace Orvelind.Tools.Driver;

/// <summary>Ends the process as a crash would, then damages the saved game as a failing disk or a stray program might.</summary>
public sealed class DamageVerb : IDriverVerb
{
    private const string PreferenceFileName = "preferences.json";

    public string Usage =>
        "damage truncate|garbage|both: cuts the newest saved copy short, fills it with garbage, or garbles both copies; then kill";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var folder = Profile.Current?.Folder ?? throw new DriverException("No profile is open.");
        var newest = Path.Combine(folder, PreferenceFileName);
        var file = new PreferenceFile(newest);
        Action damage = line.Text switch
        {
            "truncate" => () => Truncate(newest),
            "garbage" => () => Garble(newest),
            "both" => () =>
            {
                Garble(newest);
                Garble(file.PreviousPath);
            },
            _ => throw new DriverException($"Expected: {Usage}"),
        };
        PreferenceStore.Current.Flush();
        if (!File.Exists(newest))
            throw new DriverException($"Nothing has been saved in {folder} yet.");
        // After everything the game and the driver do on the way out, and after the write on its way to the disk,
        // so that nothing writes over the damage.
        driver.Killing += () =>
        {
            PreferenceStore.Current.Flush();
            damage();
        };
        driver.Kill();
    }

    private static void Truncate(string path)
    {
        var whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
    }

    private static void Garble(string path)
    {
        var garbage = new byte[Math.Max(64, (int)new FileInfo(path).Length)];
        new Random(path.Length).NextBytes(garbage);
        File.WriteAllBytes(path, garbage);
    }
}
