/*
 * Turns a sound's source text into a clip for the content build by way of cached wave bytes, and
 * reports a mistake in the score at its line in the source file.
 */
using Orvelind.Engine.Audio;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Sound;

/// <summary>Synthesises each <c>.sound</c> file into a <see cref="SoundClip"/>.</summary>
public sealed class SoundImporter : IImporter
{
    public string Extension => ".sound";

    public void Import(SourceFile file, ContentBuild build)
    {
        var text = file.ReadText();
        try
        {
            var wave = build.Cache.Get(
                text,
                () => WaveFile.Encode(Synthesiser.Render(file.Name, ScoreReader.Read(text)))
            );
            // The clip is decoded from the wave bytes even when they were just rendered, so both
            // ways lead through the same format.
            build.Add(file, WaveFile.Decode(file.Name, wave));
        }
        catch (ScoreException mistake)
        {
            throw file.At(mistake.Line).Error(mistake.Message);
        }
    }
}
