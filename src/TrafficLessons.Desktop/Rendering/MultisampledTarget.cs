using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// A multisampled picture the frame is drawn into and then resolved into the window. The window itself
/// opens without multisampling, because whether to multisample depends on the renderer, which is only
/// known once a window (and its GL context) exists: asking for a multisampled window would mean
/// opening one to ask and then another. The picture follows the window's size.
/// </summary>
internal sealed class MultisampledTarget : IDisposable
{
    private readonly int _samples;
    private uint _framebuffer, _color, _depth;
    private int _width, _height;

    private MultisampledTarget(int samples) => _samples = samples;

    /// <summary>A target at the window's size, or null (with the reason) where the driver cannot make one.</summary>
    public static MultisampledTarget? TryMake(int samples, out string? problem)
    {
        problem = null;
        if (!GlEntryPoints.IsComplete)
        {
            problem = "the window library does not give the GL functions for a multisampled picture";
            return null;
        }
        int most = GlEntryPoints.GetInteger(GlEntryPoints.MaxSamples);
        if (most < 2)
        {
            problem = "the driver cannot multisample";
            return null;
        }
        var target = new MultisampledTarget(Math.Min(samples, most));
        if (!target.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
        {
            target.Dispose();
            problem = "the driver refused the multisampled picture";
            return null;
        }
        return target;
    }

    /// <summary>From here the frame draws into the multisampled picture.</summary>
    public void Begin()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width != _width || height != _height) Fit(width, height);
        Rlgl.DrawRenderBatchActive();
        GlEntryPoints.BindFramebuffer(_framebuffer);
    }

    /// <summary>Resolves the picture into the window's own, where the swap (and a screenshot) reads it.</summary>
    public void Resolve()
    {
        Rlgl.DrawRenderBatchActive();
        GlEntryPoints.BindFramebuffers(read: _framebuffer, draw: 0);
        GlEntryPoints.BlitColor(_width, _height);
        GlEntryPoints.BindFramebuffer(0);
    }

    private bool Fit(int width, int height)
    {
        Release();
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _framebuffer = GlEntryPoints.GenFramebuffer();
        GlEntryPoints.BindFramebuffer(_framebuffer);
        _color = Storage(GlEntryPoints.Rgba8, GlEntryPoints.ColorAttachment0);
        _depth = Storage(GlEntryPoints.DepthComponent24, GlEntryPoints.DepthAttachment);
        bool complete = GlEntryPoints.CheckFramebufferStatus() == GlEntryPoints.FramebufferComplete;
        GlEntryPoints.BindFramebuffer(0);
        return complete;
    }

    private uint Storage(uint format, uint attachment)
    {
        uint id = GlEntryPoints.GenRenderbuffer();
        GlEntryPoints.BindRenderbuffer(id);
        GlEntryPoints.RenderbufferStorageMultisample(_samples, format, _width, _height);
        GlEntryPoints.FramebufferRenderbuffer(attachment, id);
        GlEntryPoints.BindRenderbuffer(0);
        return id;
    }

    private void Release()
    {
        if (_framebuffer != 0) GlEntryPoints.DeleteFramebuffer(_framebuffer);
        if (_color != 0) GlEntryPoints.DeleteRenderbuffer(_color);
        if (_depth != 0) GlEntryPoints.DeleteRenderbuffer(_depth);
        _framebuffer = _color = _depth = 0;
    }

    public void Dispose() => Release();
}
