/*
 * Turns the world's state at the moment of the call into one indented JSON object, reading the
 * world without stepping it. Write emits the sections in a fixed order through a single
 * forward-only writer, so each object or array must be closed before the next begins. WriteText
 * supplies the entries of the texts array, for interface and 3D texts alike.
 */
using System.Text.Json;

namespace TrafficLessons.Engine;

/// <summary>The JSON summary of a run written at exit: scene, time, settings, player, outcome, texts, sounds, log.</summary>
public static class RunReport
{
    /// <param name="graphics">What the window drew with (renderer, multisampling), as name and value; null without a window.</param>
    public static void Write(Stream output, World world, long frames, IReadOnlyList<string> missed, IReadOnlyList<(string Name, string Value)>? graphics = null)
    {
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteString("scene", world.ActiveScene.Name);
        w.WriteNumber("frames", frames);
        w.WriteNumber("time", Math.Round(world.Time.Time, 4));
        w.WriteString("trafficSide", world.TrafficSide == TrafficSide.Left ? "left" : "right");

        w.WriteStartObject("settings");
        foreach (var (key, value) in world.Settings.Snapshot()) w.WriteNumber(key, value);
        w.WriteEndObject();

        // The child whose settings those are.
        if (world.Settings is ProfileSettingsStore profiles) w.WriteNumber("profile", profiles.Current);

        // Only an active, unremoved object is found, so an inactive player gives null, as a
        // missing one does.
        var player = world.FindWithTag("player");
        if (player is null) w.WriteNull("player");
        else
        {
            var p = player.Transform.Position;
            w.WriteStartObject("player");
            w.WriteNumber("x", Math.Round(p.X, 3));
            w.WriteNumber("y", Math.Round(p.Y, 3));
            w.WriteNumber("z", Math.Round(p.Z, 3));
            w.WriteEndObject();
        }

        // Judged by whether the named object is active now: one that exists but is switched off
        // gives false.
        w.WriteBoolean("won", world.Find("ganhou") is not null);
        w.WriteBoolean("lost", world.Find("perdeu") is not null);
        var points = world.Find("pontostxt")?.Get<UiText>();
        if (points is null) w.WriteNull("points");
        else w.WriteString("points", points.Text);

        w.WriteStartArray("texts");
        foreach (var e in world.AllInterfaceElements)
            if (e is UiText t && t.IsLive) WriteText(w, t.GameObject.Name, t.Text);
        foreach (var t in world.AllTexts3D)
            if (t.IsAttached && !t.GameObject.IsRemoved && t.GameObject.ActiveInHierarchy) WriteText(w, t.GameObject.Name, t.Text);
        w.WriteEndArray();

        w.WriteStartArray("playing");
        // One entry per playing source, so a clip playing on two sources is listed twice.
        foreach (var s in world.AllAudioSources)
            if (s.IsPlaying && s.Clip is not null) w.WriteStringValue(s.Clip.Name);
        w.WriteEndArray();

        w.WriteStartArray("missed");
        foreach (var m in missed) w.WriteStringValue(m);
        w.WriteEndArray();

        // Without graphics the key is left out, unlike player and points, which are written as
        // null.
        if (graphics is not null)
        {
            w.WriteStartObject("graphics");
            foreach (var (name, value) in graphics) w.WriteString(name, value);
            w.WriteEndObject();
        }

        w.WriteStartArray("log");
        foreach (var line in world.Log.Lines) w.WriteStringValue(line);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Name and text are values, not a key pair, because several objects can share a name.
    /// </summary>
    private static void WriteText(Utf8JsonWriter w, string name, string text)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("text", text);
        w.WriteEndObject();
    }
}
