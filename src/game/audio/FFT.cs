namespace Moravel.AudioAnalysis;

/// <summary>
/// An in-place radix-2 transform over blocks of a fixed power-of-two size, with a window and a reader that spreads the
/// lower half's magnitudes over any number of outputs.
/// </summary>
public sealed class FFT
{
    public readonly int spectrumSize;
    public readonly float[] ibuffer;
    public readonly float[] window;
    public readonly ComplexNumber[] cspec;
    public readonly float[] ispec1;

    public FFT(int specSize)
    {
        if (specSize < 4 || (specSize & (specSize - 1)) != 0)
            throw new ArgumentOutOfRangeException(
                nameof(specSize),
                specSize,
                "The size must be a power of two of 4 or more."
            );
        spectrumSize = specSize;
        ibuffer = new float[specSize];
        window = new float[specSize];
        cspec = new ComplexNumber[specSize];
        ispec1 = new float[specSize / 2];
        // The rising half of a raised cosine: it tapers the oldest samples of a block and keeps the newest.
        for (var i = 0; i < specSize; i++)
            window[i] = 0.54f - 0.46f * MathF.Cos(MathF.PI * i / specSize);
    }

    /// <summary>Transforms a power of two of values in place, without scaling.</summary>
    public static void Process(Span<ComplexNumber> data, int numsamples, bool forward)
    {
        if (numsamples < 1 || (numsamples & (numsamples - 1)) != 0 || numsamples > data.Length)
            throw new ArgumentOutOfRangeException(
                nameof(numsamples),
                numsamples,
                "Not a power of two within the data."
            );
        var n = numsamples;
        for (int i = 0, j = 0; i < n - 1; i++)
        {
            if (i < j)
                (data[i], data[j]) = (data[j], data[i]);
            var b = n / 2;
            j ^= b;
            while ((b & j) == 0 && b > 1)
            {
                b /= 2;
                j ^= b;
            }
        }
        for (var span = 1; span < n; span *= 2)
        {
            var angle = (forward ? -MathF.PI : MathF.PI) / span;
            var step = new ComplexNumber(MathF.Cos(angle), MathF.Sin(angle));
            var w = new ComplexNumber(1, 0);
            for (var k = 0; k < span; k++)
            {
                for (var index = k; index < n; index += 2 * span)
                {
                    ComplexNumber.Mul(w, data[index + span], out var t);
                    ComplexNumber.Sub(data[index], t, out data[index + span]);
                    ComplexNumber.Add(data[index], t, out data[index]);
                }
                w *= step;
            }
        }
    }

    public static void Forward(Span<ComplexNumber> data, int numsamples) => Process(data, numsamples, forward: true);

    /// <summary>Transforms one block of <see cref="spectrumSize"/> samples; the other arguments are kept for callers.</summary>
    public void AnalyzeInput(ReadOnlySpan<float> data, int numchannels, int numsamples, float decaySpeed)
    {
        data[..spectrumSize].CopyTo(ibuffer);
        for (var i = 0; i < spectrumSize; i++)
            cspec[i] = new ComplexNumber(ibuffer[i] * window[i], 0);
        Forward(cspec, spectrumSize);
        for (var i = 0; i < spectrumSize / 2; i++)
            ispec1[i] = cspec[i].Magnitude();
    }

    /// <summary>Spreads bins 0 to half the size less two linearly over the outputs; ask for two or more.</summary>
    public void ReadBuffer(Span<float> buffer, int numsamples)
    {
        var m = Math.Min(spectrumSize, Math.Min(numsamples, buffer.Length));
        if (m < 2)
            throw new ArgumentOutOfRangeException(nameof(numsamples), numsamples, "Two outputs or more are needed.");
        for (var i = 0; i < m; i++)
        {
            var a = (float)(spectrumSize / 2 - 2) / (m - 1) * i;
            var k = (int)MathF.Floor(a);
            var next = Math.Min(k + 1, ispec1.Length - 1);
            buffer[i] = ispec1[k] + (a - k) * (ispec1[next] - ispec1[k]);
        }
    }
}
