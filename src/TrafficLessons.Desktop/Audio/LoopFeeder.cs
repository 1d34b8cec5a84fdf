namespace TrafficLessons.Desktop.Audio;

/// <summary>
/// Hands out a clip's samples over and over, buffer by buffer, so a looping sound runs on without a
/// break: a buffer that reaches the clip's end goes on with its start. Fills allocate nothing.
/// </summary>
public sealed class LoopFeeder
{
    private readonly short[] _samples;
    private int _position;

    public LoopFeeder(short[] samples)
    {
        if (samples.Length == 0) throw new ArgumentException("a looping clip needs samples", nameof(samples));
        _samples = samples;
    }

    /// <summary>The next fill starts at the clip's beginning.</summary>
    public void Rewind() => _position = 0;

    public void Fill(Span<short> buffer)
    {
        while (buffer.Length > 0)
        {
            int count = Math.Min(buffer.Length, _samples.Length - _position);
            _samples.AsSpan(_position, count).CopyTo(buffer);
            buffer = buffer[count..];
            _position += count;
            if (_position == _samples.Length) _position = 0;
        }
    }
}
