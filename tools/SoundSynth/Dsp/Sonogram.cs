/*
 * Renders an audio clip as a picture with time running left to right and pitch bottom to top.
 * Write mixes the clip to mono, then for each column fills one shared frame with a windowed slice,
 * has Fft replace it in place with its spectrum, and looks up one bin per pixel row. Colour turns
 * the resulting level into a pixel, and the finished bitmap is encoded to the path.
 */
using System.Numerics;
using Lockwork.Engine.Audio;
using SkiaSharp;

namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>Draws a sound's spectrogram (log frequency 50 Hz to 11 kHz, −90 to 0 dB) as a PNG, to look at a timbre.</summary>
public static class Sonogram
{
    /// <summary>
    /// Must stay a power of two, because Fft halves and doubles its way through the length.
    /// </summary>
    private const int Window = 2048;
    private const int Hop = 256;
    private const int Height = 300;
    private const double LowHz = 50;
    private const double HighHz = 11000;

    public static void Write(AudioClip clip, string path)
    {
        var samples = Loudness.Mono(clip);
        // 2560 samples give (512 / 256) + 1 = 3 columns; a clip shorter than the window still gets
        // one, padded with zeros below.
        var columns = Math.Max(1, ((samples.Length - Window) / Hop) + 1);
        using var bitmap = new SKBitmap(columns, Height);
        var frame = new Complex[Window];
        for (var column = 0; column < columns; column++)
        {
            for (var i = 0; i < Window; i++)
            {
                var at = (column * Hop) + i;
                var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Window - 1)));
                frame[i] = at < samples.Length ? samples[at] * hann : 0;
            }

            Fft(frame);
            for (var row = 0; row < Height; row++)
            {
                // Row 0 is 11 kHz and row 299 is 50 Hz, with equal frequency ratios between rows.
                var hz = LowHz * Math.Pow(HighHz / LowHz, (Height - 1 - row) / (double)(Height - 1));
                // Capped at the Nyquist bin, so at low sample rates the top rows repeat it instead
                // of reading the mirrored half.
                var bin = Math.Min(Window / 2, (int)Math.Round(hz * Window / clip.SampleRate));
                // A Hann window halves a sine's usual peak of Window / 2, so dividing by Window /
                // 4 puts a full-scale sine near 0 dB. The 1e-9 floor keeps silence out of the
                // logarithm.
                var db = 20 * Math.Log10(Math.Max(frame[bin].Magnitude / (Window / 4.0), 1e-9));
                bitmap.SetPixel(column, row, Colour(Math.Clamp((db + 90) / 90, 0, 1)));
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    // Dark blue through red to yellow-white.
    private static SKColor Colour(double level) => new(
        (byte)(255 * Math.Clamp(level * 2, 0, 1)),
        (byte)(255 * Math.Clamp((level * 2) - 1, 0, 1)),
        (byte)(255 * Math.Clamp(level < 0.5 ? 0.3 + level : 1.3 - (level * 1.5), 0, 1)));

    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        // Bit-reversal order: j counts with its bits mirrored, so for n = 8, i = 1, 2, 3 gives j =
        // 4, 2, 6. Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        // Merges neighbouring transforms of half the length into one, doubling until a single one
        // spans the array.
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + (length / 2)] * w;
                    data[start + k] = even + odd;
                    data[start + k + (length / 2)] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
