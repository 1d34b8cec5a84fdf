/*
 * Draws small worlds through SceneRenderer in a real window and judges the result by pixel
 * colours, by the renderer's mesh counters and by the bytes allocated while drawing. Each test
 * passes its work to Draw, which sizes the window, lends a fresh renderer for the length of that
 * work and brings back plain results, on which the assertions are then made. Tests of appearance
 * take Screen captures and often change the same world between two of them, so that the change
 * alone accounts for the difference. Tests of cost draw with Frame until the meshes are uploaded,
 * and only then start to measure.
 */
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Models;
using Color = TrafficLessons.Engine.Color;
using RColor = Raylib_cs.Color;
using Material = TrafficLessons.Engine.Material;
using Camera = TrafficLessons.Engine.Camera;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>The 3D scene as drawn in a real window, on small scenes of boxes and kit models.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class WorldDrawingTests
{
    private readonly RenderWindow _window;

    public WorldDrawingTests(RenderWindow window) => _window = window;

    /// <summary>
    /// These five tests compare channels loosely so that shading does not upset them: a 0xFF00FF
    /// box drawn at half brightness, (128, 0, 128), is still Magenta, while white fails on its
    /// green channel.
    /// </summary>
    private static bool Magenta(RColor c) => c.R > 120 && c.B > 120 && c.G < 90;
    private static bool Yellow(RColor c) => c.R > 120 && c.G > 120 && c.B < 90;
    private static bool Reddish(RColor c) => c.R > c.G + 50 && c.R > c.B + 50;
    private static bool Bluish(RColor c) => c.B > c.R + 50 && c.B > c.G + 30;
    private static bool Greenish(RColor c) => c.G > c.R + 40 && c.G > c.B + 40;

    /// <summary>
    /// The renderer is disposed as soon as the work returns, so the work must hand back captures,
    /// counts or colours and nothing that still needs the renderer. Where there is no window the
    /// test is skipped before any drawing is tried.
    /// </summary>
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

    [SkippableFact]
    public void TrafficKeepsToItsSide()
    {
        var screen = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                Fixtures.ChaseCamera(w);
                // Both boxes stand at the same x and height and differ only in z, -37 against
                // -103, so their order across the screen shows which way z runs; a mirrored
                // picture would swap them.
                Fixtures.BoxObject(w, "oncoming", new Vector3(150, 10, -37), new Vector3(20, 14, 20), Color.Hex(0xFF00FF));
                Fixtures.BoxObject(w, "kerb", new Vector3(150, 10, -103), new Vector3(20, 14, 20), Color.Hex(0xFFFF00));
            });
            return Screen.Capture(world, renderer, 2);
        });
        double middle = screen.Width / 2.0;
        // Mean also fails the test if either box is hardly visible, so the comparisons below never
        // rest on a few stray pixels.
        double oncoming = Mean(screen, Magenta), kerb = Mean(screen, Yellow);
        Assert.True(oncoming < middle, $"the oncoming lane is drawn at x = {oncoming:F0}, right of the middle");
        Assert.True(kerb > middle, $"the kerb side is drawn at x = {kerb:F0}, left of the middle");
    }

    [SkippableFact]
    public void MaterialAndMeshSwapsShowAtOnceAndHiddenObjectsAreNotDrawn()
    {
        var colours = Draw(renderer =>
        {
            // Kept outside the scene's set-up so that the very same holder can be changed between
            // captures; building a new world each time would not show whether a swap is noticed.
            MeshHolder? holder = null;
            var world = Fixtures.Scene(w =>
            {
                var camera = w.CreateObject("camera");
                camera.Transform.LocalPosition = new Vector3(0, 10, -60);
                camera.Add<Camera>();
                holder = Fixtures.BoxObject(w, "box", new Vector3(0, 10, 0), new Vector3(20, 20, 20), Color.White).Get<MeshHolder>();
                // The mesh itself is white, so red at the centre can only come from the material.
                holder!.Material = new Material("vermelho", Color.Hex(0xE53935));
            });
            var centre = new Vector2(RenderWindow.Width / 2, RenderWindow.Height / 2);
            var seen = new List<RColor> { Screen.Capture(world, renderer, 2).At(centre) };
            holder!.Material = new Material("azul", Color.Hex(0x1F4FE5));
            seen.Add(Screen.Capture(world, renderer, 1).At(centre));
            // With the material gone the mesh's own colour has to show, which is why the new mesh
            // is green and not white.
            holder.Material = null;
            holder.Mesh = Fixtures.Box("verde", new Vector3(20, 20, 20), Color.Hex(0x20C040));
            seen.Add(Screen.Capture(world, renderer, 1).At(centre));
            holder.Visible = false;
            seen.Add(Screen.Capture(world, renderer, 1).At(centre));
            // Visible is put back first, so that in the last capture only the inactive object can
            // be what keeps the box away.
            holder.Visible = true;
            holder.GameObject.SetActive(false);
            seen.Add(Screen.Capture(world, renderer, 1).At(centre));
            return seen;
        });
        Assert.True(Reddish(colours[0]), $"red material: {colours[0]}");
        Assert.True(Bluish(colours[1]), $"blue material: {colours[1]}");
        Assert.True(Greenish(colours[2]), $"green mesh: {colours[2]}");
        // Hidden or inactive, the sky shows through.
        Assert.False(Greenish(colours[3]), $"hidden: {colours[3]}");
        Assert.False(Greenish(colours[4]), $"inactive: {colours[4]}");
        // Both ways of hiding must leave the same background, not just something that is not
        // green.
        Assert.Equal(colours[3], colours[4]);
    }

    public static TheoryData<string, float, float, bool, bool> Covers => new()
    {
        // panel, its opacity, its corner radius, whether the box behind it is drawn, whether the scene shows in the window's corner
        { "opaque and square over the whole window", 1f, 0f, false, false },
        { "see-through over the whole window", 0.5f, 0f, true, true },
        // the box is wholly under it, but the sky shows round its corners
        { "opaque with round corners", 1f, 40f, false, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Covers))]
    public void APanelThatHidesTheWholeWindowLeavesTheSceneBehindItUndrawn(string panel, float opacity, float radius, bool boxDrawn, bool sceneInTheCorner)
    {
        var (meshes, centre, corner) = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                var camera = w.CreateObject("camera");
                camera.Transform.LocalPosition = new Vector3(0, 10, -60);
                camera.Add<Camera>();
                Fixtures.BoxObject(w, "box", new Vector3(0, 10, 0), new Vector3(20, 20, 20), Color.Hex(0x20C040));
                // The panel is red and the box green, so the colour at the centre tells which of
                // them is seen.
                w.Panel("fundo", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Color.Hex(0xE53935).WithAlpha(opacity), radius);
            });
            var screen = Screen.Capture(world, renderer, 2);
            return (renderer.MeshesDrawn, screen.At(new Vector2(RenderWindow.Width / 2, RenderWindow.Height / 2)), screen.At(1, 1));
        });
        // The mesh count shows whether the box was drawn at all; the pixels cannot, since an
        // opaque panel would cover a drawn box just the same.
        Assert.Equal(boxDrawn, meshes > 0);
        if (opacity >= 1) Assert.True(Reddish(centre), $"{panel}: the panel shows {centre}");
        else Assert.False(Reddish(centre) && centre.G < 40, $"{panel}: the box should show through, {centre}");
        // The panel's own colour is (229, 57, 53), so a reddish corner with green and blue below
        // 80 is the bare panel; anything else counts as the scene showing, whether blended through
        // the panel or seen past its rounded corner.
        Assert.Equal(sceneInTheCorner, !(Reddish(corner) && corner.G < 80 && corner.B < 80));
    }

    [SkippableFact]
    public void TheStopSignShowsItsWordTowardsTheDriverAndNoneFromBehind()
    {
        var (front, plain, behind) = Draw(renderer =>
        {
            MeshHolder? face = null;
            GameObject? camera = null;
            var world = Fixtures.Scene(w =>
            {
                ModelKit.Register(w.Assets);
                var sign = w.Model("placa", "placa_pare", Vector3.Zero);
                face = w.Model("face", "placa_pare_face", Vector3.Zero, parent: sign, material: "parept").Get<MeshHolder>();
                camera = w.CreateObject("camera");
                // The camera stands on the -x side and is turned by 90 degrees to look along +x,
                // straight at the sign's face.
                camera.Transform.LocalPosition = new Vector3(-22, SignModels.FaceCentreHeight, 0);
                camera.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
                camera.Add<Camera>();
            });
            // Only a square of 400 pixels in the middle is counted, which keeps bright pixels
            // elsewhere in the window out of the sum.
            var region = (left: RenderWindow.Width / 2 - 200, top: RenderWindow.Height / 2 - 200, right: RenderWindow.Width / 2 + 200, bottom: RenderWindow.Height / 2 + 200);
            int White(Screen s) => s.Count(c => c.R > 225 && c.G > 225 && c.B > 225, region.left, region.top, region.right, region.bottom);
            int withWord = White(Screen.Capture(world, renderer, 2));
            // The same view in plain red gives the white that does not come from the word, and the
            // first assertion compares against that count.
            face!.Material = new Material("sem palavra", Palette.SignRed);
            int withoutWord = White(Screen.Capture(world, renderer, 1));
            // The word has to be back before the camera goes round; with the plain red material
            // left on, a back without white would prove nothing.
            face.Material = world.Assets.Material("parept");
            camera!.Transform.LocalPosition = new Vector3(22, SignModels.FaceCentreHeight, 0);
            camera.Transform.LocalEulerAngles = new Vector3(0, 270, 0);
            int fromBehind = White(Screen.Capture(world, renderer, 1));
            return (withWord, withoutWord, fromBehind);
        });
        Assert.True(front > plain + 500, $"{front} white pixels with the word, {plain} without");
        Assert.True(behind < 200, $"{behind} white pixels on the back of the sign");
    }

    [SkippableFact]
    public void AWorldTextFacesAlongMinusZ()
    {
        var (facing, turned) = Draw(renderer =>
        {
            GameObject? word = null;
            var world = Fixtures.Scene(w =>
            {
                // The camera is not turned, so from z = -60 it looks along +z and sees the side of
                // the text that faces -z.
                var camera = w.CreateObject("camera");
                camera.Transform.LocalPosition = new Vector3(0, 10, -60);
                camera.Add<Camera>();
                word = w.CreateObject("palavra");
                word.Transform.LocalPosition = new Vector3(0, 10, 0);
                word.Add<Text3D>(t => { t.Text = "ESCOLA"; t.Height = 10; t.Color = Color.Hex(0xFFFF00); });
            });
            int Ink(Screen s) => s.Count(Yellow, 0, 0, s.Width, s.Height);
            int a = Ink(Screen.Capture(world, renderer, 2));
            // Half a turn points the text away from the camera. Not one yellow pixel may remain,
            // so the word must not show through in mirror writing.
            word!.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            int b = Ink(Screen.Capture(world, renderer, 1));
            return (a, b);
        });
        Assert.True(facing > 1000, $"{facing} yellow pixels seen from -z");
        Assert.Equal(0, turned);
    }

    [SkippableFact]
    public void ASteadyFrameAllocatesNothing()
    {
        var allocated = Draw(renderer =>
        {
            // The scene mixes road, car, sign, smoke, a glowing lamp, 3D text, a label, a button
            // and a picture, so that an allocation in the drawing of any of them is caught.
            var world = Fixtures.Scene(w =>
            {
                ModelKit.Register(w.Assets);
                Fixtures.ChaseCamera(w);
                w.Model("estrada", "estrada", Vector3.Zero);
                w.Model("carro", "carrocorrida", new Vector3(0, 9.6f, -70), heading: 90);
                var sign = w.Model("placa", "placa_pare", new Vector3(150, 1, -100));
                w.Model("face", "placa_pare_face", Vector3.Zero, parent: sign, material: "parept");
                w.Model("fumaca", "fumaca", new Vector3(30, 12, -70), material: "fumaca");
                // a lit lamp, which glows, between shaded meshes
                w.Model("lampada", "lampada", new Vector3(60, 12, -70), material: "luz_verde");
                w.CreateObject("palavra").Add<Text3D>(t => t.Text = "ESCOLA");
                w.Label("pontostxt", null, new Vector2(-700, 470), new Vector2(400, 100), "Pontos: 120", 56, Color.White, outline: true);
                w.Button("btandar", null, new Vector2(760, -380), new Vector2(220, 220), Color.Hex(0x4CAF50), "arrow-up");
                w.Picture("carrinho", null, new Vector2(0, 0), new Vector2(200, 150), "car", Color.Hex(0xE53935));
            });
            // The first frames upload the rest of the kit ahead of need, a little each; then it is steady.
            while (!renderer.AllMeshesAhead) Frame(world, renderer);
            for (int i = 0; i < 5; i++) Frame(world, renderer);
            // The counter covers this thread alone. Frame does not step the world, so the
            // difference is what drawing allocates; over 30 frames even a single allocation makes
            // it more than zero.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++) Frame(world, renderer);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, allocated);
    }

    [SkippableFact]
    public void ACarSeenForTheFirstTimeIsDrawnFromMeshesUploadedAhead()
    {
        var (uploadedBefore, uploadedAfter, drawingBytes, drawn) = Draw(renderer =>
        {
            var world = Fixtures.Scene(w =>
            {
                ModelKit.Register(w.Assets);
                Fixtures.ChaseCamera(w);
                w.Model("estrada", "estrada", Vector3.Zero);
            });
            while (!renderer.AllMeshesAhead) Frame(world, renderer);
            for (int i = 0; i < 3; i++) Frame(world, renderer);
            // Taken once everything is uploaded, so any upload the new cars cause would raise the
            // later count.
            int before = renderer.MeshesUploaded;
            // Traffic arrives: models this scene has never shown, right in front of the camera.
            world.Model("ambulancia", "ambulancia", new Vector3(60, 9.6f, -37), heading: 270);
            world.Model("carro_ia5", "carro_ia5", new Vector3(100, 9.6f, -37), heading: 270);
            // The step comes before the byte counter is read, so what the world allocates in
            // taking in the new cars is not charged to drawing.
            world.Step(1f / 60);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            return (before, renderer.MeshesUploaded, bytes, renderer.MeshesDrawn);
        });
        // The road and the two cars make three. Without this check the test would pass with the
        // cars out of view, since meshes that are not drawn need neither upload nor memory.
        Assert.True(drawn >= 3, $"{drawn} meshes drawn: the new cars are not in view");
        Assert.Equal(uploadedBefore, uploadedAfter);
        Assert.Equal(0, drawingBytes);
    }

    [SkippableTheory]
    [InlineData(16)]
    [InlineData(256)]
    public void TheIconIsTheRedCarOnARoundedSquareWithClearCorners(int side)
    {
        var (corner, middle, road) = Draw(_ =>
        {
            var image = AppIcon.Make(side);
            // Fractions of the side become pixels, with side - 1 keeping 1.0 inside the image:
            // 0.93 gives pixel 13 of a 16-pixel icon and 237 of a 256-pixel one.
            RColor At(float x, float y) => Raylib.GetImageColor(image, (int)(x * (side - 1)), (int)(y * (side - 1)));
            var seen = (At(0, 0), At(0.5f, 0.5f), At(0.5f, 0.93f));
            // The image lies in native memory that the garbage collector does not free, and its
            // pixels must be read before this call.
            Raylib.UnloadImage(image);
            return seen;
        });
        Assert.True(corner.A < 20, $"corner {corner}");
        Assert.True(Reddish(middle) && middle.A > 200, $"middle {middle}");
        // The road is known by being nearly opaque, dark, and close to grey: red and blue less
        // than 40 apart.
        Assert.True(road.A > 200 && Math.Abs(road.R - road.B) < 40 && road.R < 120, $"road {road}");
    }

    /// <summary>
    /// Draws the world as it stands, without stepping it, so repeated calls show the same moment.
    /// </summary>
    private static void Frame(World world, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    /// <summary>
    /// The average x of the matching pixels, which is where a marker's middle lies across the
    /// screen: matches at 100 and 200 give 150.
    /// </summary>
    private static double Mean(Screen screen, Func<RColor, bool> match)
    {
        long sum = 0, count = 0;
        for (int y = 0; y < screen.Height; y++)
        for (int x = 0; x < screen.Width; x++)
            if (match(screen.At(x, y))) { sum += x; count++; }
        // Also keeps the division below from meeting a count of zero.
        Assert.True(count > 100, "the marker is on the screen");
        return sum / (double)count;
    }
}
