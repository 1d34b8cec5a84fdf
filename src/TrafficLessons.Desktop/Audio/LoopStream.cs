using Raylib_cs;

namespace TrafficLessons.Desktop.Audio;

/// <summary>
/// One looping voice as a raylib stream fed from its clip's samples. Restarting a finished sound
/// leaves a silence of up to a frame at every turn; the stream instead is topped up each frame, and
/// its two halves are each long enough that a slow frame still finds one queued.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    /// <summary>Each half of the stream's buffer, in seconds: longer than any frame the game should have.</summary>
    private const float HalfSeconds = 0.125f;

    private readonly AudioStream _stream;
    private readonly LoopFeeder _feeder;
    private readonly short[] _half;

    private LoopStream(AudioStream stream, LoopFeeder feeder, short[] half)
    {
        _stream = stream;
        _feeder = feeder;
        _half = half;
    }

    /// <summary>A stream for mono 16-bit samples; null when the device cannot make one.</summary>
    public static LoopStream? TryCreate(short[] samples, int sampleRate)
    {
        if (samples.Length == 0 || sampleRate <= 0) return null;
        int halfFrames = Math.Max(64, (int)(sampleRate * HalfSeconds));
        // raylib gives a new stream two halves of the default size; set it for this stream only.
        Raylib.SetAudioStreamBufferSizeDefault(halfFrames);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsAudioStreamValid(stream)) return null;
        return new LoopStream(stream, new LoopFeeder(samples), new short[halfFrames]);
    }

    public bool IsPlaying => Raylib.IsAudioStreamPlaying(_stream);

    /// <summary>Plays from the clip's beginning, with both halves queued.</summary>
    public void PlayFromStart()
    {
        Raylib.StopAudioStream(_stream);
        _feeder.Rewind();
        TopUp();
        Raylib.PlayAudioStream(_stream);
    }

    public void Stop() => Raylib.StopAudioStream(_stream);

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    /// <summary>Refills every half the device has finished playing.</summary>
    public void TopUp()
    {
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _feeder.Fill(_half);
            fixed (short* data = _half) Raylib.UpdateAudioStream(_stream, data, _half.Length);
        }
    }

    public void Dispose() => Raylib.UnloadAudioStream(_stream);
}
