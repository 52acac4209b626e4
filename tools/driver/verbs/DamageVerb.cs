using System.Security.Cryptography;
using System.Text;
using Orvelind.Engine.Storage;

namespace Orvelind.Tools.Driver;

/// <summary>Ends the process as a crash would, then damages the saved game as a failing disk or a stray program might.</summary>
public sealed class DamageVerb : IDriverVerb
{
    private const string PreferenceFileName = "preferences.json";

    public string Usage =>
        "damage truncate|garbage|both|flip RECORD [previous]: cuts the newest saved copy short, fills it with garbage, "
        + "garbles both copies, or changes one character inside a record's value (of both copies with previous; "
        + "RECORD is a preference's name, or a file of the profile such as device-id); then kill";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var folder = Profile.Current?.Folder ?? throw new DriverException("No profile is open.");
        var newest = Path.Combine(folder, PreferenceFileName);
        var file = new PreferenceFile(newest);
        Action damage = line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            ["flip", var record] => () => Flip(folder, newest, record),
            ["flip", var record, "previous"] => () =>
            {
                Flip(folder, newest, record);
                Flip(folder, file.PreviousPath, record);
            },
            _ => line.Text switch
            {
                "truncate" => () => Truncate(newest),
                "garbage" => () => Garble(newest),
                "both" => () =>
                {
                    Garble(newest);
                    Garble(file.PreviousPath);
                },
                _ => throw new DriverException($"Expected: {Usage}"),
            },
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

    // One letter or digit in the middle of the value becomes another, so that the file stays valid JSON and only the
    // entry's own checksum, or its signature, can tell.
    private static void Flip(string folder, string newest, string record)
    {
        var profileFile = Path.Combine(folder, record);
        if (!record.Contains('.') && File.Exists(profileFile))
        {
            var content = File.ReadAllText(profileFile);
            File.WriteAllText(profileFile, FlipAt(content, 0, content.Length));
            return;
        }
        Flip(newest, record);
    }

    private static void Flip(string path, string record)
    {
        var text = File.ReadAllText(path);
        var key = text.Contains($"\"{record}\":", StringComparison.Ordinal)
            ? record
            : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(record)));
        // The first mention is the entry itself; its checksum comes after every entry.
        var name = text.IndexOf($"\"{key}\":", StringComparison.Ordinal);
        if (name < 0)
            throw new DriverException($"{Path.GetFileName(path)} holds no record {record}.");
        var start = name + key.Length + 3;
        while (text[start] == ' ')
            start++;
        int end;
        if (text[start] == '"')
        {
            start++;
            end = start;
            while (text[end] != '"')
                end += text[end] == '\\' ? 2 : 1;
        }
        else
        {
            end = start;
            while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == '-'))
                end++;
        }
        File.WriteAllText(path, FlipAt(text, start, end));
    }

    private static string FlipAt(string text, int start, int end)
    {
        for (var offset = 0; offset < end - start; offset++)
        {
            // From the middle outwards, past quotation marks, escapes and punctuation.
            var at = start + (end - start) / 2 + (offset % 2 == 0 ? offset / 2 : -(offset / 2) - 1);
            if (at < start || at >= end || !char.IsAsciiLetterOrDigit(text[at]) || (at > 0 && text[at - 1] == '\\'))
                continue;
            var changed = text[at] switch
            {
                '9' => '0',
                'z' => 'a',
                'Z' => 'A',
                var other => (char)(other + 1),
            };
            return text[..at] + changed + text[(at + 1)..];
        }
        throw new DriverException("The record has no letter or digit to change.");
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
