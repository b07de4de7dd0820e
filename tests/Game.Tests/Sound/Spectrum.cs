/*
 * Measures how a clip's energy spreads over frequency, for the fingerprints and the shrillness
 * check. BandShares pads the samples, runs Fft over them in place and adds the squared magnitudes
 * into bands; ShareAbove then sums the shares of the upper bands.
 */
using System.Numerics;

namespace PipKitchen.Game.Tests.Sound;

/// <summary>Coarse spectral fingerprint of a clip: share of its energy in each of a few log-spaced bands.</summary>
internal static class Spectrum
{
    /// <summary>
    /// Twelve edges make eleven bands, each including its lower edge. The last edge lies above the
    /// 22,050 Hz that 44.1 kHz sound can hold.
    /// </summary>
    public static readonly float[] BandEdgesHz = [0f, 150f, 300f, 500f, 800f, 1200f, 1800f, 2600f, 3600f, 5000f, 8000f, 30000f];

    public static float[] BandShares(float[] samples, int sampleRate)
    {
        // Fft only works on a power of two: 3000 samples get a size of 4096, and the rest stays
        // zero.
        var size = 1;
        while (size < samples.Length) size <<= 1;
        var data = new Complex[size];
        for (var i = 0; i < samples.Length; i++) data[i] = samples[i];
        Fft(data);

        var bands = new double[BandEdgesHz.Length - 1];
        // Bin 0 is the constant offset, and for real samples the upper half mirrors the lower, so
        // both are left out.
        for (var k = 1; k < size / 2; k++)
        {
            var hz = k * (double)sampleRate / size;
            var band = 0;
            while (band < bands.Length - 1 && hz >= BandEdgesHz[band + 1]) band++;
            bands[band] += data[k].Magnitude * data[k].Magnitude;
        }

        var total = bands.Sum();
        // The floor turns a silent clip into shares of 0 instead of a division by zero.
        return bands.Select(b => (float)(b / Math.Max(total, 1e-30))).ToArray();
    }

    /// <summary>Share of the energy above <paramref name="hz"/>.</summary>
    public static float ShareAbove(float[] shares, float hz)
    {
        var sum = 0f;
        for (var b = 0; b < shares.Length; b++)
            if (BandEdgesHz[b] >= hz) sum += shares[b];
        return sum;
    }

    private static void Fft(Complex[] a)
    {
        var n = a.Length;
        // Puts the values in bit-reversed order, as the merging below expects: with 8 values,
        // index 1 (001) trades places with 4 (100). The i < j test stops a pair from being swapped
        // back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (var i = 0; i < n; i += len)
            {
                var wn = Complex.One;
                for (var j = 0; j < len / 2; j++)
                {
                    var u = a[i + j];
                    var v = a[i + j + len / 2] * wn;
                    a[i + j] = u + v;
                    a[i + j + len / 2] = u - v;
                    wn *= w;
                }
            }
        }
    }
}
