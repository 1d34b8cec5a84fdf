using TrafficLessons.Desktop.Audio;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Audio;

/// <summary>
/// A clip made of samples is converted to the device's format (several times its size) only when a
/// voice plays it once through: the music, only ever looped, plays from its own samples through a
/// stream and leaves no such copy in memory; a clip that also plays once through gets it then, and
/// its looping voice still plays.
/// </summary>
[Collection(SoundCardCollection.Name)]
public sealed class LoopedClipCopyTests : IDisposable
{
    private readonly RaylibSoundDevice? _device;

    public LoopedClipCopyTests()
    {
        // Without a sound card the device is not even tried: looking for one starts the sound
        // libraries' own threads inside the test host, beside the windows of other tests.
        _device = HasSoundCard() ? RaylibSoundDevice.TryOpen(new ErrorLog()) : null;
    }

    public void Dispose() => _device?.Dispose();

    /// <summary>Linux lists its sound cards in /proc/asound/cards; elsewhere the device is tried.</summary>
    private static bool HasSoundCard()
    {
        if (!OperatingSystem.IsLinux()) return true;
        const string cards = "/proc/asound/cards";
        return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal);
    }

    private static AudioClip Tune() => AudioClip.FromSamples("tune", Enumerable.Range(0, 22050).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray(), 22050);

    [SkippableTheory]
    [InlineData(new[] { true }, false)]
    [InlineData(new[] { true, true }, false)]
    [InlineData(new[] { false }, true)]
    [InlineData(new[] { true, false }, true)]
    [InlineData(new[] { false, true }, true)]
    public void OnlyAVoicePlayedOnceThroughMakesTheDeviceCopy(bool[] voicesLoop, bool copyMade)
    {
        Skip.If(_device is null, "no sound card on this machine");
        int sound = _device!.Load(Tune());
        Assert.NotEqual(0, sound);
        var voices = voicesLoop.Select(loop => (Voice: _device.Alias(sound), Loop: loop)).ToArray();
        foreach (var (voice, loop) in voices)
        {
            Assert.NotEqual(0, voice);
            _device.SetVolume(voice, 0);
            _device.Play(voice, loop);
        }
        _device.TopUp();

        Assert.Equal(copyMade, _device.HoldsDeviceCopy(sound));
        // A voice played once through may already have ended on a card that plays into nothing; a loop runs on.
        foreach (var (voice, loop) in voices)
            if (loop) Assert.True(_device.IsPlaying(voice));
        foreach (var (voice, _) in voices)
        {
            _device.Stop(voice);
            Assert.False(_device.IsPlaying(voice));
            _device.UnloadAlias(voice);
        }
        _device.Unload(sound);
    }
}
