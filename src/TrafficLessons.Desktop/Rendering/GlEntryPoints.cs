/*
 * Looks up OpenGL functions by name in the loaded raylib library and offers them as thin static
 * calls for building, checking and copying multisampled framebuffers. The pointers sit in static
 * fields that Look fills on its first run, which reading IsComplete or calling RendererName sets
 * off. The other methods neither look nor test for null, so a caller reads IsComplete first and
 * goes on only when it is true. They act on the current GL context and on whatever is bound there,
 * so the order of bind calls matters.
 */
using System.Runtime.InteropServices;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The few OpenGL functions raylib does not wrap, taken from the pointers its GL loader filled in when
/// the window opened (so they are the same driver's functions raylib draws with). Usable only after
/// the window is open; a library built without those exports leaves <see cref="IsComplete"/> false.
/// </summary>
internal static unsafe class GlEntryPoints
{
    /// <summary>
    /// The values are OpenGL's own constants, under their GL names without the GL_ prefix: 0x1F01
    /// is GL_RENDERER.
    /// </summary>
    public const uint Renderer = 0x1F01, Framebuffer = 0x8D40, Renderbuffer = 0x8D41, Rgba8 = 0x8058, DepthComponent24 = 0x81A6,
        ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5, MaxSamples = 0x8D57,
        ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000, Nearest = 0x2600;

    /// <summary>
    /// Set on the first look whether or not it succeeds, so the pointers are read once per process.
    /// </summary>
    private static bool _looked;
    private static delegate* unmanaged<uint, byte*> _getString;
    private static delegate* unmanaged<uint, int*, void> _getIntegerv;
    private static delegate* unmanaged<int, uint*, void> _genRenderbuffers, _deleteRenderbuffers, _genFramebuffers, _deleteFramebuffers;
    private static delegate* unmanaged<uint, uint, void> _bindRenderbuffer, _bindFramebuffer;
    private static delegate* unmanaged<uint, int, uint, int, int, void> _renderbufferStorageMultisample;
    private static delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private static delegate* unmanaged<uint, uint> _checkFramebufferStatus;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;

    /// <summary>Every function the multisampled target needs was found.</summary>
    public static bool IsComplete
    {
        get
        {
            Look();
            // _getString is left out because RendererName tests it for itself; a library lacking
            // only that one still counts as complete.
            return _getIntegerv != null && _genRenderbuffers != null && _deleteRenderbuffers != null && _genFramebuffers != null
                && _deleteFramebuffers != null && _bindRenderbuffer != null && _bindFramebuffer != null
                && _renderbufferStorageMultisample != null && _framebufferRenderbuffer != null && _checkFramebufferStatus != null
                && _blitFramebuffer != null;
        }
    }

    /// <summary>The renderer's name as the driver reports it ("llvmpipe (LLVM 15.0.7, 256 bits)"), or null.</summary>
    public static string? RendererName()
    {
        Look();
        if (_getString == null) return null;
        // The bytes belong to the driver and must not be freed; the string returned is a managed
        // copy.
        var text = _getString(Renderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    public static int GetInteger(uint name)
    {
        // GL writes nothing for a name it rejects, so the answer is then 0.
        int value = 0;
        _getIntegerv(name, &value);
        return value;
    }

    /// <summary>
    /// GL generates and deletes names in arrays; a count of 1 with the address of a local or
    /// parameter serves as an array of one.
    /// </summary>
    public static uint GenRenderbuffer() { uint id; _genRenderbuffers(1, &id); return id; }
    public static void DeleteRenderbuffer(uint id) => _deleteRenderbuffers(1, &id);
    public static uint GenFramebuffer() { uint id; _genFramebuffers(1, &id); return id; }
    public static void DeleteFramebuffer(uint id) => _deleteFramebuffers(1, &id);
    public static void BindRenderbuffer(uint id) => _bindRenderbuffer(Renderbuffer, id);
    /// <summary>
    /// GL_FRAMEBUFFER binds for reading and drawing at once, so this replaces both bindings made by
    /// BindFramebuffers.
    /// </summary>
    public static void BindFramebuffer(uint id) => _bindFramebuffer(Framebuffer, id);
    /// <summary>
    /// Sets the source and destination that BlitColor copies between.
    /// </summary>
    public static void BindFramebuffers(uint read, uint draw)
    {
        _bindFramebuffer(ReadFramebuffer, read);
        _bindFramebuffer(DrawFramebuffer, draw);
    }
    /// <summary>Copies the read framebuffer's colour into the draw framebuffer's, resolving its samples.</summary>
    public static void BlitColor(int width, int height) => _blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
    /// <summary>
    /// Gives storage to the renderbuffer last bound with BindRenderbuffer, so bind it first.
    /// </summary>
    public static void RenderbufferStorageMultisample(int samples, uint format, int width, int height) =>
        _renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
    /// <summary>
    /// Attaches to the framebuffer bound for drawing, not to one named by the caller.
    /// </summary>
    public static void FramebufferRenderbuffer(uint attachment, uint renderbuffer) =>
        _framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, renderbuffer);
    /// <summary>
    /// Compare the result with FramebufferComplete once the attachments are in place.
    /// </summary>
    public static uint CheckFramebufferStatus() => _checkFramebufferStatus(Framebuffer);

    private static void Look()
    {
        if (_looked) return;
        // Marked before loading, so a failed load is not tried again and the pointers stay null.
        _looked = true;
        // Passing the binding's assembly searches for the library as that assembly's own imports
        // would.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)) return;
        // A missing export or an unfilled variable leaves just its own field null. The casts are
        // unchecked, so each signature must match the GL function exactly.
        _getString = (delegate* unmanaged<uint, byte*>)Pointer(raylib, "glad_glGetString");
        _getIntegerv = (delegate* unmanaged<uint, int*, void>)Pointer(raylib, "glad_glGetIntegerv");
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Pointer(raylib, "glad_glGenRenderbuffers");
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Pointer(raylib, "glad_glDeleteRenderbuffers");
        _genFramebuffers = (delegate* unmanaged<int, uint*, void>)Pointer(raylib, "glad_glGenFramebuffers");
        _deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Pointer(raylib, "glad_glDeleteFramebuffers");
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Pointer(raylib, "glad_glBindRenderbuffer");
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Pointer(raylib, "glad_glBindFramebuffer");
        _renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Pointer(raylib, "glad_glRenderbufferStorageMultisample");
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Pointer(raylib, "glad_glFramebufferRenderbuffer");
        _checkFramebufferStatus = (delegate* unmanaged<uint, uint>)Pointer(raylib, "glad_glCheckFramebufferStatus");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Pointer(raylib, "glad_glBlitFramebuffer");
    }

    /// <summary>The function a loader variable points at (the variable holds the pointer), or null.</summary>
    private static nint Pointer(nint library, string variable) =>
        NativeLibrary.TryGetExport(library, variable, out var address) ? *(nint*)address : 0;
}
