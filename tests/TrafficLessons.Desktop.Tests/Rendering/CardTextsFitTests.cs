/*
 * Opens the real game at several window sizes, draws it in a shared window and compares where
 * texts were drawn with the layout around them. Each layout test gives AtEveryWindowSize a
 * function that builds a world, brings up a page and names its card and the texts that must
 * appear. Check turns misplacements into lines of text, and the test passes when there are none.
 * Drawing goes through RenderWindow.Run, while the final assertions stay outside it. One further
 * test counts measuring, painting and allocation over steady frames.
 */
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// In every language, at a small, a square-ish and a wide window, the longest title and instruction on
/// a lesson's start card, the longest lose and win texts on the end cards, and the parents' page's
/// largest figures are drawn inside their own boxes, inside the card, clear of each other and clear of
/// the card's buttons, badge and pictures; also with large text chosen, where the cards' texts are a step larger.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class CardTextsFitTests
{
    private readonly RenderWindow _window;

    public CardTextsFitTests(RenderWindow window) => _window = window;

    private static readonly (int Width, int Height)[] WindowSizes = [(640, 360), (800, 600), (1280, 720)];

    private enum Card { Start, Lose, Win }

    /// <summary>Per language, the lesson with the longest text of each card, by its letters.</summary>
    public static TheoryData<int, string, string, bool> Cases()
    {
        var data = new TheoryData<int, string, string, bool>();
        foreach (var rows in LessonTextTable.AllRows.GroupBy(r => r.Lingua).OrderBy(g => g.Key))
        {
            // Length counts characters, spaces included, not drawn width. Equal lengths are
            // settled by scene name, so the same lesson is picked on every run.
            string Longest(Func<LessonTextRow, string> text) => rows.OrderByDescending(r => text(r).Length).ThenBy(r => r.SceneName).First().SceneName;
            // A set, because one lesson may have both the longest title and the longest
            // instruction; its start card is then listed once. A language therefore gives three or
            // four pairs, and six or eight cases once both text sizes are added.
            var wanted = new SortedSet<(string Scene, string Cards)>
            {
                (Longest(r => r.Title), nameof(Card.Start)),
                (Longest(r => r.Instruction), nameof(Card.Start)),
                (Longest(r => r.LoseText), nameof(Card.Lose)),
                (Longest(r => r.WinText), nameof(Card.Win)),
            };
            foreach (var (scene, card) in wanted)
                foreach (var large in new[] { false, true })
                    data.Add(rows.Key, scene, card, large);
        }
        return data;
    }

    /// <summary>
    /// Each call gets its own in-memory settings, filled with the given pairs as if a player had
    /// saved them, and a fixed seed, so cases neither see each other's settings nor differ by
    /// chance.
    /// </summary>
    private static World OpenGame(string scene, params (string Key, int Value)[] stored) => TrafficLessonsGame.Create(new GameOptions
    {
        Settings = new MemorySettingsStore(stored.Select(s => KeyValuePair.Create(s.Key, s.Value))),
        StartScene = scene,
        Log = Fixtures.QuietLog(),
        Seed = 1,
    });

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_cards_texts_fit_their_boxes_and_meet_nothing_else(int lingua, string scene, string cardName, bool largeText)
    {
        // Where no window can be had, Unavailable holds the reason; the test is then reported as
        // skipped and nothing below runs.
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var card = Enum.Parse<Card>(cardName);
        // The inner function runs once per window size, and faults from all the sizes are gathered
        // before the assertion, so one failure shows the whole picture.
        var faults = _window.Run(() => AtEveryWindowSize(() =>
        {
            var world = OpenGame(scene, ("lingua", lingua), ("textogrande", largeText ? 1 : 0));
            for (int i = 0; i < 3; i++) world.Step(1f / 60);
            if (card != Card.Start)
            {
                // Reaches an end card without playing the lesson: the start card's object is
                // switched off and the win or lose object, looked up among inactive ones too, is
                // switched on directly.
                world.Find("comeco")!.SetActive(false);
                world.FindIncludingInactive(card == Card.Win ? "ganhou" : "perdeu")!.SetActive(true);
            }
            // The second item names the image whose rectangle bounds the texts; the third names
            // the texts that must be drawn, so a card that shows nothing cannot pass. The win card
            // must also show "placar".
            return (world, card switch { Card.Start => "comecocartao", Card.Lose => "perdeufundo", _ => "ganhoufundo" },
                card switch { Card.Start => ["titulo", "descricao"], Card.Lose => ["perdeutxt"], _ => new[] { "ganhoutxt", "placar" } });
        }));
        Assert.True(faults.Count == 0, $"{scene} in language {lingua}, {card} card{(largeText ? " with large text" : "")}:\n" + string.Join("\n", faults));
    }

    [SkippableFact]
    public void The_parents_pages_largest_figures_fit_their_boxes_and_meet_nothing_else()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var faults = _window.Run(() => AtEveryWindowSize(() =>
        {
            // Fills four settings for each lesson, named by a prefix plus the lesson's key. Three
            // of them take int.MaxValue, 2147483647, whose ten digits are the most a non-negative
            // int can have; the stars stop at 3.
            var most = TrafficLessons.Game.Lessons.LessonCatalogue.All.SelectMany(l => new[]
            {
                ("tentativas" + l.Key, int.MaxValue), ("vitorias" + l.Key, int.MaxValue), ("segundos" + l.Key, int.MaxValue), ("estrelas" + l.Key, 3),
            }).ToArray();
            var world = OpenGame("menu", most);
            world.Step(1f / 60);
            var page = world.FindIncludingInactive("pais")!.Get<ParentPage>()!;
            page.Open();
            // the table of figures is one tap away from the picture of progress
            page.ToggleTable();
            return (world, "paginapaiscartao", ["tentativas", "tempo", "vitorias", "melhor", "numero"]);
        }));
        Assert.True(faults.Count == 0, "the parents' page:\n" + string.Join("\n", faults));
    }

    public static TheoryData<int> EveryLanguage() => new(Languages.All.Select(l => l.Index));

    [SkippableTheory]
    [MemberData(nameof(EveryLanguage))]
    public void The_parents_choices_words_fit_their_boxes_and_meet_nothing_else(int lingua)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var faults = _window.Run(() => AtEveryWindowSize(() =>
        {
            var world = OpenGame("menu", ("lingua", lingua));
            world.Step(1f / 60);
            // The page is opened through its own component, found even if its object is still
            // inactive after the first step.
            world.FindIncludingInactive("escolhas")!.Get<ParentChoices>()!.Open();
            return (world, "paginaescolhascartao", ["palavra"]);
        }));
        Assert.True(faults.Count == 0, $"the choices page in language {lingua}:\n" + string.Join("\n", faults));
    }

    /// <summary>The text layer, counting what it is asked to do.</summary>
    private sealed class CountingTexts(ITextRasterizer inner) : ITextRasterizer
    {
        /// <summary>
        /// Plain public counters, so the test can set them back to zero once the first frames are
        /// over. Both calls still pass through to the real text layer, so the drawing is unchanged.
        /// </summary>
        public int Measured, Painted;

        public TextPixels Rasterize(in TextKey key)
        {
            Painted++;
            return inner.Rasterize(key);
        }

        public (int Width, int Height) MeasureBlock(in TextKey key)
        {
            Measured++;
            return inner.MeasureBlock(key);
        }

        public void Dispose() => inner.Dispose();
    }

    [SkippableFact]
    public void A_steady_frame_of_a_start_card_with_fitted_texts_measures_paints_and_allocates_nothing()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (measuredAtFirst, measured, painted, bytes) = _window.Run(() =>
        {
            Screen.Resize(640, 360);
            try
            {
                var world = OpenGame("pedestre1", ("lingua", 2));
                var texts = new CountingTexts(TextRasterizers.Create(Fixtures.QuietLog()));
                using var renderer = new SceneRenderer(Fixtures.QuietLog(), texts);
                // Every mesh in video memory first: the frames after it upload nothing.
                renderer.UploadAllMeshes(world);
                // The warm-up comes before the counters are cleared: first-time measuring and
                // painting belong to it, and would otherwise be counted against the steady frames.
                Screen.Capture(world, renderer, 30);
                int measuredAtFirst = texts.Measured;
                (texts.Measured, texts.Painted) = (0, 0);
                // This counter covers the current thread only, so both readings and the frames
                // between them must stay inside the same Run call.
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 30; i++)
                {
                    // Stepping the world and drawing it both fall within the measured stretch, so
                    // an allocation in either one fails the test.
                    world.Step(1f / 60);
                    Raylib.BeginDrawing();
                    renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    Raylib.EndDrawing();
                }
                return (measuredAtFirst, texts.Measured, texts.Painted, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            finally
            {
                // The window is shared with the other tests of the collection, so its usual size
                // is restored even when drawing throws.
                Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            }
        });
        // Shows that the counting layer was really in use; without this, the zeros below could
        // come from a renderer that never called it.
        Assert.True(measuredAtFirst > 0, "the title and instruction were measured to fit them");
        Assert.Equal((0, 0, 0L), (measured, painted, bytes));
    }

    /// <summary>Builds the scene anew at each window size, draws it, and lists what is out of place.</summary>
    private static List<string> AtEveryWindowSize(Func<(World World, string Card, string[] MustDraw)> open)
    {
        var faults = new List<string>();
        try
        {
            foreach (var (width, height) in WindowSizes)
            {
                // The resize comes before open(), so the world is built and laid out with the
                // window already at its new size.
                Screen.Resize(width, height);
                var (world, cardName, mustDraw) = open();
                using var renderer = new SceneRenderer(Fixtures.QuietLog());
                // Long enough for an end card to grow to its full size, then drawn.
                for (int i = 0; i < 30; i++) world.Step(1f / 60);
                Screen.Capture(world, renderer, 2);
                // Check is lazy; AddRange runs it to the end here, while the renderer is alive and
                // the window still has this size. Keeping the sequence for later would read the
                // renderer after its disposal. Each fault is prefixed with its size, as in
                // "640x360: ...".
                faults.AddRange(Check(world, renderer, cardName, mustDraw, CanvasMapping.For(width, height)).Select(f => $"{width}x{height}: {f}"));
            }
        }
        finally
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
        }
        return faults;
    }

    /// <summary>
    /// Yields one line per fault. For each text, block is the rectangle it was drawn in and box is
    /// the one its element was given; both are in window pixels, so they can be compared directly
    /// with the card and its pictures.
    /// </summary>
    private static IEnumerable<string> Check(World world, SceneRenderer renderer, string cardName, string[] mustDraw, CanvasMapping mapping)
    {
        var card = world.Find(cardName)!;
        var cardRect = OnScreen(card.Get<UiImage>()!, mapping);
        var texts = renderer.TextBlocks.Where(t => IsWithin(t.Text.GameObject, card)).ToList();
        // One drawn text of that name is enough, even where several rows of a table share it.
        foreach (var name in mustDraw)
            if (!texts.Any(t => t.Text.GameObject.Name == name)) yield return $"\"{name}\" was not drawn";
        // The card's own image is left out, since a text that lies properly on the card would
        // otherwise overlap it. Hidden images are left out too.
        var images = world.AllInterfaceElements.OfType<UiImage>()
            .Where(i => i.GameObject != card && i.GameObject.ActiveInHierarchy && IsWithin(i.GameObject, card)).ToList();

        for (int a = 0; a < texts.Count; a++)
        {
            var (text, block) = texts[a];
            var box = OnScreen(text, mapping);
            string said = $"\"{text.GameObject.Name}\" ({Printable.Shorten(text.Text, 30)})";
            if (!Inside(block, box)) yield return $"{said} spills out of its box: {Describe(block)} in {Describe(box)}";
            if (!Inside(block, cardRect)) yield return $"{said} spills out of the card: {Describe(block)} in {Describe(cardRect)}";
            // Starting after a compares each pair once, so a collision is reported a single time.
            for (int b = a + 1; b < texts.Count; b++)
                if (Overlap(block, texts[b].Block)) yield return $"{said} {Describe(block)} meets \"{texts[b].Text.GameObject.Name}\" {Describe(texts[b].Block)}";
            foreach (var image in images)
            {
                var rect = OnScreen(image, mapping);
                // What the text sits on (a tile whose word is written on it) is its background, not a neighbour.
                if (IsWithin(text.GameObject, image.GameObject)) continue;
                // A plain panel under the text's middle is its background (a row's stripe, a badge's pill), not a neighbour.
                bool plain = image.Icon is null && image.GameObject.Get<UiButton>() is null;
                // The middle is that of the text's box, not of its letters. At the same height, a
                // plain panel spanning x 0 to 100 is passed over when the middle is at 50; with
                // the middle at 120 and letters starting at 90, it is reported.
                var middle = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                if (plain && middle.X > rect.X && middle.X < rect.X + rect.Width && middle.Y > rect.Y && middle.Y < rect.Y + rect.Height) continue;
                if (Overlap(block, rect)) yield return $"{said} {Describe(block)} meets \"{image.GameObject.Name}\" {Describe(rect)}";
            }
        }
    }

    /// <summary>
    /// Climbs the parents from the object itself, so an object counts as within itself; callers
    /// that want only descendants must exclude the ancestor.
    /// </summary>
    private static bool IsWithin(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Turns an element's centre and size in canvas units into a pixel rectangle given by its
    /// top-left corner. A 100 x 40 element at scale 0.5, centred on pixel (200, 100), becomes (175,
    /// 90, 50, 20).
    /// </summary>
    private static Rectangle OnScreen(UiElement element, CanvasMapping mapping)
    {
        var (center, size) = element.PlacedRect();
        var at = mapping.ToScreen(center);
        var pixels = size * mapping.Scale;
        return new Rectangle(at.X - pixels.X / 2, at.Y - pixels.Y / 2, pixels.X, pixels.Y);
    }

    /// <summary>Within, to a pixel's rounding.</summary>
    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.X + inner.Width <= outer.X + outer.Width + 1 && inner.Y + inner.Height <= outer.Y + outer.Height + 1;

    /// <summary>
    /// Both axes must share more than half a pixel, so rectangles that merely touch do not count.
    /// Spans 0 to 10 and 9.6 to 20 share 0.4 and pass; 9 to 20 shares 1 and overlaps if the heights
    /// do too.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y) > 0.5f;

    /// <summary>
    /// Rounds to whole pixels for the messages only; the comparisons use the unrounded values.
    /// </summary>
    private static string Describe(Rectangle r) => $"({r.X:0}, {r.Y:0}, {r.Width:0} x {r.Height:0})";
}
