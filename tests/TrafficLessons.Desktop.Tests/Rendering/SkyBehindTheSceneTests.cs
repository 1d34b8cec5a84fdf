using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using Color = TrafficLessons.Engine.Color;
using RColor = Raylib_cs.Color;
using Camera = TrafficLessons.Engine.Camera;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// The sky is painted after the solid meshes, only where none took the pixel, and the scene is not
/// shaded under opaque panels: the window must look as if everything were painted back to front.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class SkyBehindTheSceneTests
{
    private readonly RenderWindow _window;

    public SkyBehindTheSceneTests(RenderWindow window) => _window = window;

    private T Draw<T>(Func<SceneRenderer, T> work)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        return _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            return work(renderer);
        });
    }

    private static int Difference(RColor a, RColor b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>A camera at the origin looking level along +z: the horizon crosses the middle of the window.</summary>
    private static void LevelCamera(World w)
    {
        var camera = w.CreateObject("camera");
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Add<Camera>();
    }

    [SkippableTheory]
    [InlineData(100f)]
    [InlineData(3500f)]
    public void AMeshInFrontOfTheSkyKeepsItsPixelsEvenNearTheFarPlane(float distance)
    {
        var (box, skyBeside, top) = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                LevelCamera(w);
                // High above the horizon, clear of the clouds, a fifth of the view across.
                Fixtures.BoxObject(w, "box", new Vector3(0, distance * 0.35f, distance), new Vector3(distance * 0.2f, distance * 0.2f, 1), Color.Hex(0xFF00FF));
            });
            var screen = Screen.Capture(world, renderer, 2);
            int row = 118;
            return (screen.At(RenderWindow.Width / 2, row), screen.At(80, row), screen.At(RenderWindow.Width / 2, 2));
        });
        Assert.True(Difference(box, skyBeside) > 20, $"at {distance}: the box shows {box}, the sky beside it {skyBeside}");
        // Looking level, the top of the window is well up the sky's gradient: bluer than the horizon the window is cleared to.
        var horizon = Color.Hex(0xC8ECFF).ToRaylib();
        Assert.True(top.R < horizon.R - 30 && top.B > 240, $"the top of the window shows {top}, not the sky's gradient above the horizon {horizon}");
    }

    public static TheoryData<string, float, float, bool> Panels => new()
    {
        // panel, its opacity, its corner radius, whether the scene under it may go unshaded
        { "opaque with round corners", 1f, 80f, true },
        { "opaque and square", 1f, 0f, true },
        { "see-through", 0.5f, 80f, false },
    };

    [SkippableTheory]
    [MemberData(nameof(Panels))]
    public void ThePixelsRoundAPanelShowTheSceneAndOnlyWhatItPaintsIsLeftUnshaded(string panel, float opacity, float radius, bool hides)
    {
        const float Width = 1000, Height = 600;
        var (centre, corner, edge, occluded, dimmed) = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                LevelCamera(w);
                // A green wall filling the view.
                Fixtures.BoxObject(w, "wall", new Vector3(0, 0, 50), new Vector3(400, 400, 1), Color.Hex(0x20C040));
                // The window dimmed behind the panel, as behind a lesson's start panel.
                w.Panel("fundo", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), new Color(0, 0, 0, 0.35f), 0);
                w.Panel("painel", null, Vector2.Zero, new Vector2(Width, Height), Color.Hex(0xE53935).WithAlpha(opacity), radius);
            });
            var screen = Screen.Capture(world, renderer, 2);
            float scale = RenderWindow.Height / (float)UiElement.CanvasHeight;
            var middle = new Vector2(RenderWindow.Width / 2f, RenderWindow.Height / 2f);
            var halfPanel = new Vector2(Width, Height) * scale / 2;
            // Just inside the panel's box at its top-left corner (outside its rounding), and just inside its left edge.
            var cornerPixel = middle - halfPanel + new Vector2(2, 2);
            var edgePixel = new Vector2(middle.X - halfPanel.X + 2, middle.Y);
            double area = 0;
            for (int i = 0; i < renderer.Occluders.Count; i++) area += renderer.Occluders[i].Width * renderer.Occluders[i].Height;
            // Round the panel the dimmed wall shows the same everywhere: the window's corner, left of the panel, below it, in its corner.
            var dimmed = new[] { screen.At(4, 4), screen.At(edgePixel - new Vector2(4, 0)), screen.At((int)middle.X, (int)(middle.Y + halfPanel.Y + 30)), screen.At(cornerPixel) };
            return (screen.At(middle), screen.At(cornerPixel), screen.At(edgePixel), area / (4 * halfPanel.X * halfPanel.Y), dimmed);
        });
        var red = new RColor(0xE5, 0x39, 0x35, 255);
        var green = Color.Hex(0x20C040).ToRaylib();
        if (opacity >= 1)
        {
            Assert.True(Difference(centre, red) < 8, $"{panel}: the middle shows {centre}");
            Assert.True(Difference(edge, red) < 8, $"{panel}: inside the left edge shows {edge}");
        }
        else Assert.True(centre.G > 60, $"{panel}: the wall should show through, the middle shows {centre}");
        if (radius > 0) Assert.True(corner.G > corner.R + 40 && corner.G > corner.B + 40, $"{panel}: outside the rounded corner the wall should show, not {corner}");
        if (radius > 0)
            foreach (var pixel in dimmed)
                Assert.True(Difference(pixel, dimmed[0]) <= 3, $"{panel}: the dimmed wall shows {pixel} here and {dimmed[0]} in the window's corner");
        if (hides) Assert.True(occluded > 0.8, $"{panel}: only {occluded:P0} of the panel kept the scene from being shaded");
        else Assert.Equal(0, occluded);
    }

    [SkippableTheory]
    [InlineData("untouched", false, true)]
    [InlineData("held down", true, true)]
    [InlineData("disabled, so see-through", false, false)]
    public void AnOpaqueButtonKeepsTheSceneFromBeingShadedOnlyUnderItsFaceWhereItIsThisFrame(string state, bool held, bool interactable)
    {
        const float Width = 600, Height = 450;
        var (rects, face, aboveFace) = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                LevelCamera(w);
                Fixtures.BoxObject(w, "wall", new Vector3(0, 0, 50), new Vector3(400, 400, 1), Color.Hex(0x20C040));
                // Square-cornered, so that its rectangle reaches the face's very edge.
                var button = w.Button("bt", null, Vector2.Zero, new Vector2(Width, Height), Color.Hex(0xE53935));
                button.GameObject.Get<UiImage>()!.CornerRadius = 0;
                button.Interactable = interactable;
            });
            if (held) world.QueuePointer(PointerAction.Press, "bt");
            var screen = Screen.Capture(world, renderer, 3);
            var mapping = CanvasMapping.For(RenderWindow.Width, RenderWindow.Height);
            var size = new Vector2(Width, Height) * mapping.Scale;
            var centre = mapping.ToScreen(Vector2.Zero) + new Vector2(0, ButtonLook.Sink(held, mapping.Scale));
            var faceRect = new Rectangle(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
            var laid = new List<Rectangle>();
            renderer.Occluders.CopyTo(laid);
            return (laid, faceRect, screen.At((int)centre.X, (int)faceRect.Y - 1));
        });
        if (!interactable) { Assert.Empty(rects); return; }
        Assert.Single(rects);
        var r = rects[0];
        Assert.True(r.X >= face.X && r.Y >= face.Y && r.X + r.Width <= face.X + face.Width && r.Y + r.Height <= face.Y + face.Height,
            $"{state}: the rectangle kept from being shaded ({r.X}, {r.Y}, {r.Width} x {r.Height}) reaches outside the face ({face.X}, {face.Y}, {face.Width} x {face.Height})");
        Assert.True(r.Width * r.Height > 0.9 * face.Width * face.Height, $"{state}: only part of the face keeps the scene from being shaded");
        Assert.True(aboveFace.G > aboveFace.R + 40, $"{state}: just above the face the wall should show, not {aboveFace}");
    }

    [SkippableTheory]
    [InlineData(1f, 2)]
    [InlineData(0.5f, 3)]
    public void WhatLiesWhollyUnderAnOpaquePanelIsNotDrawn(float opacity, int drawn)
    {
        var (meshes, beside, straddling) = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                LevelCamera(w);
                // One box in the middle, under the panel; one across the panel's right edge; one beside it.
                Fixtures.BoxObject(w, "under", new Vector3(0, 0, 50), new Vector3(4, 4, 1), Color.Hex(0xFF00FF));
                Fixtures.BoxObject(w, "across", new Vector3(16, 0, 30), new Vector3(4, 4, 1), Color.Hex(0xFFFF00));
                Fixtures.BoxObject(w, "beside", new Vector3(-40, 0, 50), new Vector3(4, 4, 1), Color.Hex(0xFFFF00));
                w.Panel("painel", null, Vector2.Zero, new Vector2(1000, 600), Color.Hex(0xE53935).WithAlpha(opacity), 40);
            });
            var screen = Screen.Capture(world, renderer, 2);
            var view = SceneView.Find(world);
            var bounds = ScreenBounds.Of(view.RaylibCamera, RenderWindow.Width, RenderWindow.Height, SceneView.NearPlane);
            Assert.True(bounds.TryRectangle(Handedness.ToRaylib(new Vector3(16, 0, 30)), 2f, out var across));
            Assert.True(bounds.TryRectangle(Handedness.ToRaylib(new Vector3(-40, 0, 50)), 2f, out var aside));
            // The right edge of the box that lies across the panel's edge, where the panel no longer covers it.
            return (renderer.MeshesDrawn, screen.At((int)(aside.X + aside.Width / 2), (int)(aside.Y + aside.Height / 2)), screen.At((int)(across.X + across.Width - 3), (int)(across.Y + across.Height / 2)));
        });
        Assert.Equal(drawn, meshes);
        // Yellow, in the light of the scene.
        static bool Yellow(RColor c) => c.R > 90 && c.G > 90 && c.B < 40;
        Assert.True(Yellow(beside), $"the box beside the panel shows {beside}");
        Assert.True(Yellow(straddling), $"the box across the panel's edge shows {straddling} outside it");
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AButtonKeepsItsShadowAndLipWherePaintingOnlyWhatShows(bool pressed)
    {
        var (wall, rightOfFace, underFace) = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                LevelCamera(w);
                Fixtures.BoxObject(w, "wall", new Vector3(0, 0, 50), new Vector3(400, 400, 1), Color.Hex(0x20C040));
                w.Button("botao", null, Vector2.Zero, new Vector2(400, 300), Color.Hex(0x2060E0));
            });
            if (pressed) world.QueuePointer(PointerAction.Press, "botao");
            var screen = Screen.Capture(world, renderer, 3);
            // 400 × 300 canvas units are 266.7 × 200 pixels round the window's middle; the lip is 5.3 pixels.
            float lip = 8 * RenderWindow.Height / (float)UiElement.CanvasHeight;
            float shift = pressed ? 0.2f * lip : 0.6f * lip;
            // Two pixels under the face's resting bottom edge (y = 460): the lip, or the face sunk onto it.
            return (screen.At(1200, 360), screen.At((int)(773.33f + shift / 2), 380), screen.At(640, 462));
        });
        Assert.True(rightOfFace.G < wall.G - 8 && rightOfFace.G > 40, $"pressed {pressed}: right of the face the shadow should darken the wall {wall}, shows {rightOfFace}");
        var face = Color.Hex(0x2060E0).ToRaylib();
        var lipColour = Color.Hex(0x2060E0).Scaled(0.72f).ToRaylib();
        // Unpressed, the lip shows under the face; pressed, the face has sunk onto it.
        var expected = pressed ? face : lipColour;
        Assert.True(Difference(underFace, expected) < 10, $"pressed {pressed}: under the face's bottom edge {underFace}, expected {expected}");
    }
}
