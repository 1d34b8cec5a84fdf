using Raylib_cs;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// Keys pressed and let go between the same two frames. raylib keeps only each key's state at each
/// frame, so such a tap (a quick finger on a slow machine, a synthetic key) shows neither as pressed
/// nor as released; only its queue of pressed keys still holds it. A tapped key is pressed in the
/// frame that finds it and let go in the next, as a key held for one frame would be.
/// </summary>
public sealed class QuickKeyTaps
{
    /// <summary>Room for every bound key at once: no frame grows it.</summary>
    private readonly KeyboardKey[] _releaseNext = new KeyboardKey[32];
    private int _count;

    /// <summary>Called once a frame before new taps: lets go of the keys tapped in the last frame.</summary>
    public void ReleaseLastFrames(KeyboardControl keys)
    {
        for (int i = 0; i < _count; i++) keys.KeyUp(_releaseNext[i]);
        _count = 0;
    }

    /// <summary>A key that came and went since the last frame: pressed now, let go in the next frame.</summary>
    public void Tapped(KeyboardKey key, KeyboardControl keys)
    {
        if (_count == _releaseNext.Length) return;
        for (int i = 0; i < _count; i++)
            if (_releaseNext[i] == key) return;
        keys.KeyDown(key);
        _releaseNext[_count++] = key;
    }
}
