/*
 * Holds the values that FFT.Process transforms, with static methods that write to an out parameter
 * for its inner loop and operators that return the same results as new values.
 */
namespace Moravel.AudioAnalysis;

/// <summary>A complex number of floats, mutable so that a transform can work in place without allocating.</summary>
public struct ComplexNumber(float re, float im)
{
    public float re = re;
    public float im = im;

    public void Set(float re, float im) => (this.re, this.im) = (re, im);

    public void Set(ComplexNumber c) => (re, im) = (c.re, c.im);

    public readonly float Magnitude() => MathF.Sqrt(re * re + im * im);

    /// <summary>
    /// Saves the square root when only relative size matters: (3, 4) gives 25, where Magnitude
    /// gives 5.
    /// </summary>
    public readonly float Magnitude2() => re * re + im * im;

    public static void Mul(in ComplexNumber a, float b, out ComplexNumber r) => r = new(a.re * b, a.im * b);

    /// <summary>
    /// Both parts are computed before r is written, so r may be the same variable as a or b. For
    /// (1, 2) and (3, 4) the result is (3 - 8, 4 + 6) = (-5, 10).
    /// </summary>
    public static void Mul(in ComplexNumber a, in ComplexNumber b, out ComplexNumber r) =>
        r = new(a.re * b.re - a.im * b.im, a.re * b.im + a.im * b.re);

    /// <summary>
    /// FFT.Process passes one element as both a and r, which works because r is assigned last.
    /// </summary>
    public static void Add(in ComplexNumber a, in ComplexNumber b, out ComplexNumber r) =>
        r = new(a.re + b.re, a.im + b.im);

    public static void Sub(in ComplexNumber a, in ComplexNumber b, out ComplexNumber r) =>
        r = new(a.re - b.re, a.im - b.im);

    public static ComplexNumber operator *(ComplexNumber a, float b) => new(a.re * b, a.im * b);

    public static ComplexNumber operator *(ComplexNumber a, ComplexNumber b)
    {
        Mul(a, b, out var r);
        return r;
    }

    public static ComplexNumber operator +(ComplexNumber a, ComplexNumber b) => new(a.re + b.re, a.im + b.im);

    public static ComplexNumber operator -(ComplexNumber a, ComplexNumber b) => new(a.re - b.re, a.im - b.im);

    public override readonly string ToString() => $"({re}, {im})";
}
