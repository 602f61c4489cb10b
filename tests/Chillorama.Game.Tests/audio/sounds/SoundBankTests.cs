/*
 * Checks the synthesised sound bank by measuring its samples: length, level, offset, edges, loop
 * seam, frequency content and repeatability, and finally the exported WAV files. Most tests read
 * the clips that SoundBankFixture has synthesised once, and only the repeatability test makes a
 * second set to compare. The theories over Names and Effects take their cases from
 * SoundBank.Recipes, so a new recipe is covered by them at once, while Clips is a hand-written
 * table. The helpers at the end supply the signal measures.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>
/// xUnit hands the same fixture to every test of the class, so the sample arrays are shared and
/// must not be written to.
/// </summary>
public sealed class SoundBankTests(SoundBankFixture bank) : IClassFixture<SoundBankFixture>
{
    // Name, shortest and longest acceptable length in seconds.
    public static TheoryData<string, double, double> Clips => new()
    {
        { "ProductPut", 0.08, 0.2 },
        { "DrawerInOut", 0.35, 0.7 },
        { "DoorOpen", 0.5, 0.9 },
        { "DoorClose", 0.4, 0.8 },
        { "ButtonClick", 0.03, 0.1 },
        { "LevelDone", 0.7, 1.4 },
        { "Victory", 1.5, 2.6 },
        { "BGMusic", 20, 40 },
        { "stackingSound", 0.1, 0.25 },
        { "fridgeClose", 0.35, 0.7 },
    };

    public static TheoryData<string> Names => [.. SoundBank.Recipes.Select(r => r.Name)];

    /// <summary>
    /// The music is left out because it loops at full level and is not meant to fade at its ends.
    /// </summary>
    public static TheoryData<string> Effects => [.. SoundBank.Recipes.Select(r => r.Name).Where(n => n != "BGMusic")];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_in_the_library_under_its_exact_name_with_a_fitting_length(string name, double min, double max)
    {
        Assert.True(bank.Library.Contains(name));
        var clip = bank.Library.Load(name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_stays_below_clipping_and_carries_no_offset(string name)
    {
        var x = bank.Samples(name);
        var peak = x.Max(MathF.Abs);
        // The lower bound catches a clip that is silent or nearly so, the upper one leaves
        // headroom below 1.
        Assert.InRange(peak, 0.2f, 0.9f);
        // Summed as double, because over a long clip the rounding of float sums could blur a limit
        // as small as 0.002.
        Assert.InRange(x.Average(v => (double)v), -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_fade_in_and_out_so_starting_and_ending_never_click(string name)
    {
        var x = bank.Samples(name);
        const int edge = 10;
        // Ten samples are about 0.23 ms at 44100 Hz; the first and last sample are held to the
        // tighter 0.01 below.
        Assert.All(x[..edge], v => Assert.InRange(v, -0.15f, 0.15f));
        Assert.All(x[^edge..], v => Assert.InRange(v, -0.15f, 0.15f));
        Assert.Equal(0f, x[0], 0.01f);
        Assert.Equal(0f, x[^1], 0.01f);
    }

    [Fact]
    public void Music_loop_end_joins_its_start_without_a_click_or_a_dip()
    {
        var x = bank.Samples("BGMusic");
        // The music is smooth from frame to frame, so its second difference is tiny everywhere; a seam shows as
        // a kink there even when the two edge values happen to lie close together.
        var bends = new float[x.Length - 2];
        for (var i = 1; i < x.Length - 1; i++) bends[i - 1] = Bend(x[i - 1], x[i], x[i + 1]);
        Array.Sort(bends);
        // The bend that 99.9 % of the inner samples do not exceed; using the maximum instead would
        // let a single sharp spot in the music excuse a click at the seam.
        var usual = bends[(int)(bends.Length * 0.999)];
        // Treats the clip as a ring: the last two samples are followed by the first, and the next
        // check takes the last followed by the first two.
        Assert.True(Bend(x[^2], x[^1], x[0]) <= usual, $"bend before the seam {Bend(x[^2], x[^1], x[0])}, usual {usual}");
        Assert.True(Bend(x[^1], x[0], x[1]) <= usual, $"bend after the seam {Bend(x[^1], x[0], x[1])}, usual {usual}");
        // And it does not get there by fading out and in: the music plays on at full level over the seam.
        var edge = 44100 / 10;
        // The edge is 4410 samples, a tenth of a second, and its loudness must lie between 0.4 and
        // 2.5 times that of the whole clip.
        Assert.InRange(Rms(x[^edge..]) / Rms(x), 0.4, 2.5);
        Assert.InRange(Rms(x[..edge]) / Rms(x), 0.4, 2.5);
    }

    [Fact]
    public void Placement_sound_has_nothing_that_would_fold_back_when_played_three_times_faster()
    {
        // Pitch 3 moves everything above 7.35 kHz past the 22.05 kHz limit, where it turns into harsh aliases.
        var x = bank.Samples("ProductPut");
        // Filtering twice makes the cut steeper, so less of what lies below 7350 Hz leaks into the
        // measure. ToArray hands the filter a copy and keeps the shared samples out of its reach.
        var high = x.ToArray().HighPass(7350).HighPass(7350);
        Assert.True(Energy(high) < 0.005 * Energy(x), $"{Energy(high) / Energy(x):P2} of the energy above 7.35 kHz");
    }

    [Fact]
    public void Synthesis_gives_the_same_samples_every_time()
    {
        var again = SoundBank.Synthesise();
        Assert.Equal(SoundBank.Recipes.Select(r => r.Name), again.Select(c => c.Name));
        Assert.All(again, clip => Assert.True(clip.Samples.AsSpan().SequenceEqual(bank.Samples(clip.Name)), clip.Name));
    }

    [Fact]
    public void Exported_wavs_are_16_bit_mono_files_holding_every_sample()
    {
        // A fresh name for each run keeps parallel or aborted runs from reading each other's
        // files.
        var folder = Path.Combine(Path.GetTempPath(), "chillorama-wavs-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundBank.ExportWavs(folder);
            foreach (var (name, _) in SoundBank.Recipes)
            {
                var bytes = File.ReadAllBytes(Path.Combine(folder, name + ".wav"));
                var samples = bank.Samples(name);
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                // The offsets are those of the plain 44-byte WAV header: channels at 22, sample
                // rate at 24, bits per sample at 34, data size in bytes at 40, samples from 44.
                Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
                Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
                Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
                Assert.Equal(samples.Length * 2, BitConverter.ToInt32(bytes, 40));
                var peakAt = Array.IndexOf(samples, samples.MaxBy(MathF.Abs));
                // Compares the loudest sample, where a wrong scale would show most. One 16-bit
                // step is about 0.00003, so the tolerance allows roughly three steps of rounding.
                Assert.Equal(samples[peakAt], BitConverter.ToInt16(bytes, 44 + peakAt * 2) / 32767f, 0.0001f);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The size of the second difference: 0 for three values on a straight line such as 1, 2, 3,
    /// and 2 for the kink 0, 1, 0.
    /// </summary>
    static float Bend(float a, float b, float c) => MathF.Abs(a - 2 * b + c);

    static double Energy(float[] x) => x.Sum(v => (double)v * v);

    /// <summary>
    /// Needs at least one sample, since an empty array would give 0 / 0, which is NaN.
    /// </summary>
    static double Rms(float[] x) => Math.Sqrt(Energy(x) / x.Length);
}
