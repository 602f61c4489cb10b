using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The sound bank synthesised once for the tests that only look at it.</summary>
public sealed class SoundBankFixture
{
    public ClipLibrary Library { get; } = new();

    public SoundBankFixture() => SoundBank.AddAll(Library);

    public float[] Samples(string name) => Library.Load(name).Samples;
}
