/*
 * Builds a table of interface pictures once, while the class is being initialised, and afterwards
 * serves them by name. The table pairs names with drawing methods; Make hands each method a fresh
 * Pictogram, lets it record its shapes and stores the result. A lookup therefore runs no drawing
 * code, and asking twice for a name returns the same object. Later shapes cover earlier ones, so
 * the order of calls inside a drawing matters. Many of the lose pictures are composed from simpler
 * drawings through Inset and finished with Burst or Wrong, so a change to Car, Walker or Brake
 * shows in them too.
 */
namespace TrafficLessons.Game.Content.Pictures;

/// <summary>
/// The game's little pictures, found by name: the topic pictures of the lessons, the controls and the
/// menu's pictures. Add a picture by adding its name and drawing here; the front end only draws the
/// shapes. Each draws in the unit box from -0.5 to 0.5.
/// </summary>
public static partial class Pictograms
{
    /// <summary>
    /// Filled by a static initialiser, so an exception from a drawing or from a repeated name
    /// surfaces as a TypeInitializationException on first use and leaves the whole class unusable.
    /// Drawings that need more than the Pictogram are wrapped in lambdas to fit the
    /// Action&lt;Pictogram&gt; that Make takes: "arrow-left", for instance, is Arrow with the
    /// direction (-1, 0).
    /// </summary>
    private static readonly Dictionary<string, Pictogram> ByName = Make(
        ("car", Car),
        ("racing-car", RacingCar),
        ("walker", Walker),
        ("traffic-light", TrafficLight),
        ("padlock", Padlock),
        ("horn", Horn),
        ("ear", Ear),
        ("hand", Hand),
        ("play", Play),
        ("pause", Pause),
        ("replay", Replay),
        ("close", Close),
        ("music", b => Music(b, crossed: false)),
        ("music-off", b => Music(b, crossed: true)),
        ("arrow-up", b => Arrow(b, 0, 1)),
        ("arrow-down", b => Arrow(b, 0, -1)),
        ("arrow-left", b => Arrow(b, -1, 0)),
        ("arrow-right", b => Arrow(b, 1, 0)),
        ("turn-left", b => Turn(b, -1, sideways: false)),
        ("turn-right", b => Turn(b, 1, sideways: false)),
        ("turn-up", b => Turn(b, 1, sideways: true)),
        ("turn-down", b => Turn(b, -1, sideways: true)),
        ("lane-change", LaneChange),
        ("brake", Brake),
        ("eye-left", b => Eye(b, -1)),
        ("eye-right", b => Eye(b, 1)),
        ("globe", Globe),
        ("palette", Palette),
        ("star", Star),
        ("home", Home),
        ("retry", Retry),
        ("next", Next),
        ("stop-sign", StopSign),
        ("crosswalk", Crosswalk),
        ("bump", Bump),
        ("speed", Speed),
        ("cone", Cone),
        ("roundabout", Roundabout),
        ("ambulance", Ambulance),
        ("bridge", Bridge),
        ("lose-car", LoseCar),
        ("lose-walker", LoseWalker),
        ("lose-works", LoseWorks),
        ("lose-bump", LoseBump),
        ("lose-red-light", LoseRedLight),
        ("lose-crosswalk", LoseCrosswalk),
        ("lose-limit", LoseLimit),
        ("lose-walk-red", LoseWalkRed),
        ("lose-look", LoseLook),
        ("lose-turn", LoseTurn),
        ("parked-cars", ParkedCars),
        ("car-stops", CarStops),
        ("school", School),
        ("family", Family),
        ("clock", Clock),
        ("trophy", Trophy),
        ("trash", Trash),
        ("check", Check),
        // the parents' choices page
        ("choices", Choices),
        ("voice", Voice),
        ("tap", Tap),
        ("calm-pace", CalmPace),
        ("less-motion", LessMotion),
        ("large-text", LargeText),
        ("minus", Minus),
        ("plus", Plus),
        ("road-right", b => RoadSide(b, 1)),
        ("road-left", b => RoadSide(b, -1)),
        // The children's profiles and the parents' page of progress.
        ("profile-cat", ProfileCat),
        ("profile-dog", ProfileDog),
        ("profile-rabbit", ProfileRabbit),
        ("profile-bear", ProfileBear),
        ("profile-add", ProfileAdd),
        ("profile-remove", ProfileRemove),
        ("undo", Undo),
        ("table", Table),
        ("day-bars", DayBars),
        // sounds shown as pictures, for a child who cannot hear them
        ("siren", Siren),
        ("sound-rings", SoundRings),
        ("burst", Burst),
        // Turned round for the left side of traffic (see SidePictures).
        ("turn-up-mirrored", TurnUpMirrored),
        ("turn-down-mirrored", TurnDownMirrored),
        ("roundabout-clockwise", RoundaboutClockwise),
        ("car-mirrored", CarMirrored),
        ("racing-car-mirrored", RacingCarMirrored));

    /// <summary>
    /// A live view of the table's keys; a dictionary promises no order, so a caller that needs one
    /// must sort.
    /// </summary>
    public static IReadOnlyCollection<string> Names => ByName.Keys;

    /// <summary>
    /// Matches exactly, case included, and throws on a null name, as does Find. An unknown name
    /// gives false here and null there.
    /// </summary>
    public static bool Knows(string name) => ByName.ContainsKey(name);

    /// <summary>The picture of this name, or null.</summary>
    public static Pictogram? Find(string name) => ByName.TryGetValue(name, out var picture) ? picture : null;

    /// <summary>
    /// Runs every drawing straight away, in the order listed, and keeps the finished pictures
    /// rather than the delegates.
    /// </summary>
    private static Dictionary<string, Pictogram> Make(params (string Name, Action<Pictogram> Draw)[] drawings)
    {
        // Ordinal comparison makes names case-sensitive and independent of the machine's culture:
        // "car" is found, "Car" is not.
        var byName = new Dictionary<string, Pictogram>(StringComparer.Ordinal);
        foreach (var (name, draw) in drawings)
        {
            var picture = new Pictogram(name);
            draw(picture);
            // Add, unlike the indexer, throws on a name already present, so two drawings cannot
            // silently share one name.
            byName.Add(name, picture);
        }
        return byName;
    }

    /// <summary>
    /// The car faces right, with its yellow lamp at x = 0.44. The lose pictures and CarMirrored
    /// count on that direction, so turning it here would turn them as well.
    /// </summary>
    private static void Car(Pictogram b)
    {
        b.Box(-0.04f, 0.13f, 0.52f, 0.28f, Ink.Main, 0.11f);
        b.Box(0, -0.04f, 0.96f, 0.28f, Ink.Main, 0.11f);
        b.Box(-0.16f, 0.14f, 0.18f, 0.14f, Ink.Light, 0.04f);
        b.Box(0.08f, 0.14f, 0.18f, 0.14f, Ink.Light, 0.04f);
        b.Circle(0.44f, -0.02f, 0.04f, Ink.Fixed(0xFFE066));
        // The wheels come after the body so that they cover its lower edge: the body ends at y =
        // -0.18, while the wheels span -0.33 to -0.07.
        foreach (float x in new[] { -0.27f, 0.27f })
        {
            b.Circle(x, -0.2f, 0.13f, Ink.Dark);
            b.Circle(x, -0.2f, 0.055f, Ink.Light);
        }
    }

    /// <summary>The lessons' open-wheel racing car from the side: low body with a pointed nose, the driver's yellow helmet, a rear wing, big wheels.</summary>
    private static void RacingCar(Pictogram b)
    {
        b.Box(-0.37f, 0.1f, 0.06f, 0.22f, Ink.Dark);
        b.Box(-0.36f, 0.22f, 0.2f, 0.06f, Ink.Main, 0.02f);
        // This quad's top edge slants from 0.05 at the tail to -0.04 at the nose and has already
        // dropped to about 0 at x = 0.1. The next quad fills the wedge above it, keeping the body
        // level at 0.05 as far as x = 0.1 before it slopes to the nose.
        b.Quad(-0.4f, 0.05f, -0.4f, -0.12f, 0.48f, -0.12f, 0.48f, -0.04f, Ink.Main);
        b.Quad(-0.34f, 0.05f, 0.1f, 0.05f, 0.48f, -0.04f, -0.34f, -0.04f, Ink.Main);
        b.Box(-0.02f, 0.03f, 0.5f, 0.06f, Ink.Light, 0.02f);
        b.Circle(-0.08f, 0.11f, 0.075f, Ink.Fixed(0xFFD23F));
        b.Box(-0.05f, 0.1f, 0.06f, 0.04f, Ink.Fixed(0x38404C));
        foreach (float x in new[] { -0.27f, 0.3f })
        {
            b.Circle(x, -0.15f, 0.14f, Ink.Fixed(0x2B2F36));
            b.Circle(x, -0.15f, 0.05f, Ink.Fixed(0xC9CED6));
        }
    }

    private static void Walker(Pictogram b)
    {
        b.Circle(0.02f, 0.36f, 0.1f, Ink.Main);
        b.Line(0, 0.2f, -0.02f, -0.06f, 0.14f, Ink.Main);
        b.Line(0, 0.16f, -0.2f, -0.02f, 0.08f, Ink.Main);
        b.Line(0, 0.16f, 0.19f, 0.04f, 0.08f, Ink.Main);
        b.Line(-0.02f, -0.06f, -0.17f, -0.42f, 0.09f, Ink.Main);
        b.Line(-0.02f, -0.06f, 0.15f, -0.42f, 0.09f, Ink.Main);
    }

    private static void TrafficLight(Pictogram b)
    {
        // The post reaches up to y = -0.41 and the housing down to -0.44, so they overlap and
        // leave no gap. The lamps have fixed colours because red, yellow and green must stay
        // recognisable whatever colour the interface asks for.
        b.Box(0, -0.46f, 0.1f, 0.1f, Ink.Main);
        b.Box(0, 0.02f, 0.42f, 0.92f, Ink.Main, 0.12f);
        b.Circle(0, 0.3f, 0.11f, Ink.Fixed(0xFF4D4D));
        b.Circle(0, 0.02f, 0.11f, Ink.Fixed(0xFFD23F));
        b.Circle(0, -0.26f, 0.11f, Ink.Fixed(0x4CD964));
    }

    private static void Padlock(Pictogram b)
    {
        // The shackle is a half ring between radii 0.13 and 0.21. The two boxes below continue it
        // as straight legs: centred at 0.17 and 0.08 wide, they cover the same 0.13 to 0.21, and
        // they run down into the body, whose top is at 0.04.
        b.Arc(0, 0.08f, 0.13f, 0.21f, 0, 180, Ink.Main);
        b.Box(-0.17f, 0.02f, 0.08f, 0.14f, Ink.Main);
        b.Box(0.17f, 0.02f, 0.08f, 0.14f, Ink.Main);
        b.Box(0, -0.18f, 0.6f, 0.44f, Ink.Main, 0.08f);
        b.Circle(0, -0.13f, 0.06f, Ink.Dark);
        b.Box(0, -0.22f, 0.05f, 0.14f, Ink.Dark);
    }

    /// <summary>A bulb horn: the rubber bulb a hand squeezes, its brass tube and the flared bell.</summary>
    private static void Horn(Pictogram b)
    {
        b.Circle(-0.3f, 0.02f, 0.17f, Ink.Dark);
        b.Circle(-0.34f, 0.07f, 0.05f, Ink.Light);
        b.Box(-0.13f, 0.02f, 0.08f, 0.14f, Ink.Main, 0.02f);
        b.Line(-0.1f, 0.02f, 0.1f, 0.02f, 0.09f, Ink.Main);
        // The bell's wide end runs from y = -0.26 to 0.3, the full height of the light ellipse
        // that follows (0.02 plus or minus 0.28), so the ellipse closes it as a rim.
        b.Quad(0.06f, 0.06f, 0.06f, -0.02f, 0.42f, -0.26f, 0.42f, 0.3f, Ink.Main);
        b.Ellipse(0.42f, 0.02f, 0.06f, 0.28f, Ink.Light);
        b.Ellipse(0.43f, 0.02f, 0.03f, 0.18f, Ink.Dark);
    }

    /// <summary>An ear, for hearing the instruction again.</summary>
    private static void Ear(Pictogram b)
    {
        // Both arcs are open, and the strokes after them carry on from near their lower ends. The
        // round ends of the strokes cover the joints, so moving an arc means moving its stroke
        // too.
        b.Arc(0.02f, 0.08f, 0.2f, 0.32f, -60, 200, Ink.Main);
        b.Line(0.18f, -0.18f, 0.02f, -0.38f, 0.12f, Ink.Main);
        b.Line(0.02f, -0.38f, -0.12f, -0.32f, 0.11f, Ink.Main);
        b.Arc(0.02f, 0.08f, 0.06f, 0.12f, 20, 220, Ink.Main);
        b.Line(-0.08f, 0.02f, 0.0f, -0.12f, 0.07f, Ink.Main);
    }

    /// <summary>A hand pointing up with its index finger, dark-edged so it shows on any button.</summary>
    private static void Hand(Pictogram b)
    {
        const float E = 0.035f;
        // The whole hand is drawn twice: first dark and grown by e on all sides, then white at its
        // true size. The finger, for example, is 0.21 wide in the dark pass and 0.14 in the white
        // one, which leaves an edge of 0.035. Finishing the dark pass before any white keeps edges
        // from appearing between the fingers and the palm.
        foreach (var (ink, e) in new[] { (Ink.Fixed(0x38404C), E), (Ink.Fixed(0xFFFFFF), 0f) })
        {
            b.Box(-0.1f, 0.16f, 0.14f + 2 * e, 0.5f + 2 * e, ink, 0.07f + e);
            b.Box(0.04f, -0.15f, 0.44f + 2 * e, 0.42f + 2 * e, ink, 0.12f + e);
            b.Box(0.05f, 0.03f, 0.12f + 2 * e, 0.2f + 2 * e, ink, 0.06f + e);
            b.Box(0.18f, 0.0f, 0.12f + 2 * e, 0.17f + 2 * e, ink, 0.06f + e);
            b.Line(-0.2f, -0.14f, -0.3f, 0.02f, 0.12f + 2 * e, ink);
        }
    }

    private static void Play(Pictogram b) => b.Triangle(-0.22f, 0.32f, -0.22f, -0.32f, 0.34f, 0, Ink.Main);

    private static void Pause(Pictogram b)
    {
        b.Box(-0.15f, 0, 0.17f, 0.64f, Ink.Main, 0.04f);
        b.Box(0.15f, 0, 0.17f, 0.64f, Ink.Main, 0.04f);
    }

    /// <summary>Back a little, slowly: two arrow heads pointing back over a short bar.</summary>
    private static void Replay(Pictogram b)
    {
        b.Triangle(0.02f, 0.26f, 0.02f, -0.26f, -0.3f, 0, Ink.Main);
        b.Triangle(0.36f, 0.26f, 0.36f, -0.26f, 0.04f, 0, Ink.Main);
        b.Box(0, -0.38f, 0.7f, 0.06f, Ink.Main, 0.03f);
    }

    private static void Close(Pictogram b)
    {
        b.Line(-0.27f, -0.27f, 0.27f, 0.27f, 0.14f, Ink.Main);
        b.Line(-0.27f, 0.27f, 0.27f, -0.27f, 0.14f, Ink.Main);
    }

    private static void Music(Pictogram b, bool crossed)
    {
        // Note heads, stems and beam share coordinates: the stems end at y = 0.32 and 0.4, exactly
        // where the slanted beam's upper corners are. Moving a stem means moving the beam with it.
        b.Ellipse(-0.2f, -0.24f, 0.11f, 0.085f, Ink.Main);
        b.Ellipse(0.2f, -0.16f, 0.11f, 0.085f, Ink.Main);
        b.Box(-0.125f, 0.04f, 0.05f, 0.56f, Ink.Main);
        b.Box(0.275f, 0.12f, 0.05f, 0.56f, Ink.Main);
        b.Quad(-0.15f, 0.32f, -0.15f, 0.2f, 0.3f, 0.28f, 0.3f, 0.4f, Ink.Main);
        if (!crossed) return;
        // The dark stroke is wider than the red one laid over it (0.17 against 0.09), which leaves
        // a dark border of 0.04 on both sides and separates the slash from the notes.
        b.Line(-0.38f, 0.38f, 0.38f, -0.38f, 0.17f, Ink.Dark);
        b.Line(-0.38f, 0.38f, 0.38f, -0.38f, 0.09f, Ink.Fixed(0xFF4D4D));
    }

    /// <summary>
    /// The direction (dx, dy) must have length 1, since it scales the distances along the arrow as
    /// well as aiming the head.
    /// </summary>
    private static void Arrow(Pictogram b, float dx, float dy)
    {
        // The shaft runs from the tail to the base of the head; the head's tip is at 0.4 along the direction.
        b.Line(-dx * 0.32f, -dy * 0.32f, dx * 0.05f, dy * 0.05f, 0.18f, Ink.Main);
        // With its tip at 0.42 and a length of 0.38, the head has its base 0.04 from the centre.
        // The shaft runs to 0.05, so the two overlap.
        b.Head(dx * 0.42f, dy * 0.42f, dx, dy, 0.38f, 0.66f, Ink.Main);
    }

    /// <summary>
    /// A bent arrow: up the picture and then off to the left (-1) or right (1); sideways, along the
    /// picture to the right and then up (1) or down (-1).
    /// </summary>
    private static void Turn(Pictogram b, float way, bool sideways)
    {
        if (!sideways)
        {
            // The shaft stands on the side away from the turn, to leave room for the bend. For a
            // right turn x is -0.2, and the arc round (0.05, -0.02) with middle radius 0.25 starts
            // at (-0.2, -0.02), the shaft's end, and finishes at height 0.23, the height of the
            // head.
            float x = -way * 0.2f;
            b.Line(x, -0.42f, x, -0.02f, 0.18f, Ink.Main);
            if (way < 0) b.Arc(-0.05f, -0.02f, 0.16f, 0.34f, 0, 90, Ink.Main);
            else b.Arc(0.05f, -0.02f, 0.16f, 0.34f, 90, 180, Ink.Main);
            b.Head(way * 0.44f, 0.23f, way, 0, 0.3f, 0.56f, Ink.Main);
            return;
        }
        // The same construction with the axes swapped: for up, y is -0.2, and the arc leaves the
        // shaft's end at (-0.02, -0.2) and arrives at x = 0.23, where the head is centred.
        float y = -way * 0.2f;
        b.Line(-0.42f, y, -0.02f, y, 0.18f, Ink.Main);
        if (way > 0) b.Arc(-0.02f, 0.05f, 0.16f, 0.34f, 270, 360, Ink.Main);
        else b.Arc(-0.02f, -0.05f, 0.16f, 0.34f, 0, 90, Ink.Main);
        b.Head(0.23f, way * 0.44f, 0, way, 0.3f, 0.56f, Ink.Main);
    }

    /// <summary>Two lanes and an arrow each way across the dashed line between them: the car goes to the other lane.</summary>
    private static void LaneChange(Pictogram b)
    {
        // The dashes go down first so that the two arrows cross over them.
        foreach (float y in new[] { -0.36f, -0.12f, 0.12f, 0.36f })
            b.Box(0, y, 0.07f, 0.13f, Ink.Light, 0.02f);
        b.Line(-0.18f, 0.14f, 0.18f, 0.14f, 0.13f, Ink.Main);
        b.Head(0.44f, 0.14f, 1, 0, 0.26f, 0.4f, Ink.Main);
        b.Line(0.18f, -0.14f, -0.18f, -0.14f, 0.13f, Ink.Main);
        b.Head(-0.44f, -0.14f, -1, 0, 0.26f, 0.4f, Ink.Main);
    }

    private static void Brake(Pictogram b)
    {
        // A closed ring with a bar and a dot as an exclamation mark inside. The outer arcs each
        // span 110 degrees, centred on left and right, and stand 0.06 clear of the ring.
        b.Arc(0, 0, 0.27f, 0.35f, 0, 360, Ink.Main);
        b.Arc(0, 0, 0.41f, 0.47f, 125, 235, Ink.Main);
        b.Arc(0, 0, 0.41f, 0.47f, -55, 55, Ink.Main);
        b.Box(0, 0.05f, 0.09f, 0.24f, Ink.Main, 0.03f);
        b.Circle(0, -0.14f, 0.05f, Ink.Main);
    }

    /// <summary>
    /// The sign of side (-1 left, 1 right) moves the iris and pupil and also aims the small arrow
    /// underneath, so the look and the arrow cannot disagree.
    /// </summary>
    private static void Eye(Pictogram b, float side)
    {
        b.Ellipse(0, 0, 0.44f, 0.26f, Ink.Main);
        b.Circle(side * 0.15f, 0, 0.16f, Ink.Dark);
        b.Circle(side * 0.15f, 0, 0.07f, Ink.Fixed(0x111318));
        // The glint's offset of 0.05 is not multiplied by side: the highlight sits at the upper
        // right of the pupil in both pictures, as if the light came from one place.
        b.Circle(side * 0.15f + 0.05f, 0.06f, 0.035f, Ink.Fixed(0xFFFFFF));
        b.Head(side * 0.5f, -0.36f, side, 0, 0.12f, 0.14f, Ink.Main);
        b.Line(0, -0.36f, side * 0.4f, -0.36f, 0.06f, Ink.Main);
    }

    private static void Globe(Pictogram b)
    {
        // The ring spans radii 0.36 to 0.43, and the lines inside are sized to end within that
        // band. The middle bars reach 0.4; the bars at y = 0.2 and -0.2 reach x = 0.32, where the
        // band runs from about 0.30 to 0.38. Lengthening them would make them stick out.
        b.Arc(0, 0, 0.36f, 0.43f, 0, 360, Ink.Main);
        b.EllipseOutline(0, 0, 0.17f, 0.4f, 0.06f, Ink.Main);
        b.Box(0, 0, 0.8f, 0.06f, Ink.Main);
        b.Box(0, 0, 0.06f, 0.8f, Ink.Main);
        b.Box(0, 0.2f, 0.64f, 0.05f, Ink.Main);
        b.Box(0, -0.2f, 0.64f, 0.05f, Ink.Main);
    }

    private static void Palette(Pictogram b)
    {
        b.Ellipse(0, 0, 0.46f, 0.38f, Ink.Main);
        b.Circle(0.2f, -0.16f, 0.09f, Ink.Dark);
        // The paint dots are fixed colours so that they stay distinct from one another when the
        // board takes the asked colour.
        b.Circle(-0.24f, 0.06f, 0.08f, Ink.Fixed(0xFF4D4D));
        b.Circle(-0.08f, 0.22f, 0.08f, Ink.Fixed(0xFFD23F));
        b.Circle(0.14f, 0.2f, 0.08f, Ink.Fixed(0x4CD964));
        b.Circle(-0.16f, -0.17f, 0.08f, Ink.Fixed(0x3DA5FF));
    }

    private static void Star(Pictogram b)
    {
        float px = 0, py = 0;
        // A fan of ten triangles round (0, -0.03), through points 36 degrees apart that alternate
        // between radius 0.48 and 0.2. Step 0 stores the top point (0, 0.45) and draws nothing;
        // step 1 gives about (-0.12, 0.13) and the first triangle. Step 10 lands on the top again,
        // which closes the star, so the loop has to include it.
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 0.48f : 0.2f;
            float x = MathF.Cos(a) * r, y = MathF.Sin(a) * r - 0.03f;
            if (i > 0) b.Triangle(0, -0.03f, px, py, x, y, Ink.Main);
            px = x; py = y;
        }
    }

    private static void Home(Pictogram b)
    {
        b.Box(0.22f, 0.26f, 0.09f, 0.18f, Ink.Main);
        b.Triangle(-0.46f, 0.04f, 0.46f, 0.04f, 0, 0.44f, Ink.Main);
        // The house's top edge is at y = 0.04, the same height as the base of the roof, so the two
        // meet without a gap.
        b.Box(0, -0.2f, 0.62f, 0.48f, Ink.Main);
        b.Box(0, -0.28f, 0.16f, 0.28f, Ink.Dark, 0.03f);
    }

    private static void Retry(Pictogram b)
    {
        b.Arc(0, 0, 0.22f, 0.34f, 70, 350, Ink.Main);
        // The arc ends at 70°; the head points on, clockwise.
        float a = 70 * MathF.PI / 180;
        // The arc's end at its middle radius, 0.28: about (0.10, 0.26).
        float cx = MathF.Cos(a) * 0.28f, cy = MathF.Sin(a) * 0.28f;
        // (sin a, -cos a) is the clockwise tangent at angle a. The tip lies 0.2 along it, near
        // (0.28, 0.20), and the head is 0.24 long, so its base starts 0.04 behind the arc's end
        // and covers the joint.
        b.Head(cx + MathF.Sin(a) * 0.2f, cy - MathF.Cos(a) * 0.2f, MathF.Sin(a), -MathF.Cos(a), 0.24f, 0.36f, Ink.Main);
    }

    private static void Next(Pictogram b)
    {
        b.Triangle(-0.34f, 0.3f, -0.34f, -0.3f, 0.14f, 0, Ink.Main);
        b.Box(0.25f, 0, 0.12f, 0.6f, Ink.Main, 0.03f);
    }

    /// <summary>The stop sign: a red octagon in a white rim with the word STOP, drawn in strokes.</summary>
    private static void StopSign(Pictogram b)
    {
        var white = Ink.Fixed(0xFFFFFF);
        // An octagon's corners are 45 degrees apart; turning it by half of that, 22.5, puts flat
        // sides at the top and bottom instead of corners. The red one must come second, since it
        // leaves the white visible as a rim.
        b.Polygon(0, 0, 8, 0.5f, 22.5f, white);
        b.Polygon(0, 0, 8, 0.44f, 22.5f, Ink.Fixed(0xE53935));
        // T is the stroke thickness and H half the letters' height; the letters are centred on y =
        // 0.
        const float T = 0.045f, H = 0.1f;
        // S
        b.Arc(-0.27f, H / 2, 0.03f, 0.03f + T, 20, 270, white);
        // The upper arc runs from the right over the top and down the left to its lowest point,
        // and this one runs from the left under the bottom and up to its highest. Both points lie
        // at x = -0.27 and about y = 0, so the two bows join into one S.
        b.Arc(-0.27f, -H / 2, 0.03f, 0.03f + T, -160, 90, white);
        // T
        b.Line(-0.18f, H + 0.01f, -0.06f, H + 0.01f, T, white);
        b.Line(-0.12f, H, -0.12f, -H - 0.01f, T, white);
        // O
        b.EllipseOutline(0.05f, 0, 0.055f, 0.09f, T, white);
        // P
        b.Line(0.18f, -H - 0.01f, 0.18f, H + 0.01f, T, white);
        // The bowl is a half ring on the right; the two short strokes after it tie its ends back
        // to the stem.
        b.Arc(0.21f, H / 2, 0.025f, 0.025f + T, -90, 90, white);
        b.Line(0.18f, H + 0.01f, 0.21f, H + 0.01f, T * 0.9f, white);
        b.Line(0.18f, 0.0f, 0.21f, 0.0f, T * 0.9f, white);
    }

    private static void Crosswalk(Pictogram b)
    {
        // Light stripes on a dark road, whichever of the two the pictogram's colour is.
        b.Box(0, 0, 0.96f, 0.66f, Ink.DarkWhenLight, 0.08f);
        // The two inks complement each other. Asked for white, the road takes the dark accent and
        // the stripes are white; asked for a dark colour, the road takes it and the stripes turn
        // white. Changing one ink alone could make the stripes vanish.
        var stripes = Ink.MainWhenLight;
        for (int i = 0; i < 4; i++) b.Box(-0.3f + i * 0.2f, 0, 0.11f, 0.52f, stripes, 0.02f);
    }

    private static void Bump(Pictogram b)
    {
        const int Steps = 12;
        // The left end of the hump, where the fan of triangles starts. The angle then falls from
        // 180 to 0 degrees in steps of 15, along a half ellipse 0.32 across and 0.24 up; step 6 is
        // the top, at (0, 0.06).
        float px = -0.32f, py = -0.18f;
        for (int i = 1; i <= Steps; i++)
        {
            float a = MathF.PI - i * MathF.PI / Steps;
            float x = MathF.Cos(a) * 0.32f, y = -0.18f + MathF.Sin(a) * 0.24f;
            b.Triangle(0, -0.18f, px, py, x, y, Ink.Main);
            px = x; py = y;
        }
        // The slab's top is at y = -0.18, the hump's flat underside, so the two join.
        b.Box(0, -0.23f, 0.96f, 0.1f, Ink.Main, 0.03f);
        b.Box(-0.14f, -0.06f, 0.08f, 0.08f, Ink.Dark);
        b.Box(0.14f, -0.06f, 0.08f, 0.08f, Ink.Dark);
    }

    private static void Speed(Pictogram b)
    {
        b.Arc(0, -0.06f, 0.34f, 0.44f, -30, 210, Ink.Main);
        // Five ticks at -30, 30, 90, 150 and 210 degrees, so the first and last line up with the
        // ends of the dial. The stroke count and the 60 degree step must change together.
        for (int i = 0; i <= 4; i++)
        {
            float a = (-30 + i * 60) * MathF.PI / 180;
            b.Line(MathF.Cos(a) * 0.22f, -0.06f + MathF.Sin(a) * 0.22f, MathF.Cos(a) * 0.28f, -0.06f + MathF.Sin(a) * 0.28f, 0.05f, Ink.Main);
        }
        b.Line(0, -0.06f, 0.2f, 0.16f, 0.07f, Ink.Fixed(0xFF4D4D));
        // The hub comes after the needle to cover its root.
        b.Circle(0, -0.06f, 0.07f, Ink.Main);
    }

    private static void Cone(Pictogram b)
    {
        var orange = Ink.Fixed(0xFF7A1A);
        var white = Ink.Fixed(0xFFFFFF);
        b.Quad(-0.06f, 0.42f, -0.27f, -0.3f, 0.27f, -0.3f, 0.06f, 0.42f, orange);
        // The bands follow the slope of the cone, whose half width is about 0.124 at y = 0.2 and
        // 0.165 at 0.06. The corners at 0.12 and 0.16 stay just inside it; a change to the cone's
        // sides needs new numbers here and in the next band.
        b.Quad(-0.12f, 0.2f, -0.16f, 0.06f, 0.16f, 0.06f, 0.12f, 0.2f, white);
        b.Quad(-0.19f, -0.05f, -0.23f, -0.18f, 0.23f, -0.18f, 0.19f, -0.05f, white);
        b.Box(0, -0.35f, 0.76f, 0.1f, Ink.Fixed(0xE0600A), 0.03f);
    }

    private static void Roundabout(Pictogram b)
    {
        // Three arcs of 76 degrees, one every 120. The first runs from 102 to 178 and the next
        // starts at 222, and the 44 degrees between them leave room for the head. The tip lies
        // 0.16 beyond the arc's end and the head is 0.18 long, so it overlaps the arc by 0.02.
        for (int i = 0; i < 3; i++)
        {
            float start = 90 + i * 120;
            b.Arc(0, 0, 0.22f, 0.33f, start + 12, start + 88, Ink.Main);
            float a = (start + 88) * MathF.PI / 180;
            float cx = MathF.Cos(a) * 0.275f, cy = MathF.Sin(a) * 0.275f;
            // Counter-clockwise round the island, as traffic on the right goes.
            b.Head(cx - MathF.Sin(a) * 0.16f, cy + MathF.Cos(a) * 0.16f, -MathF.Sin(a), MathF.Cos(a), 0.18f, 0.3f, Ink.Main);
        }
        b.Circle(0, 0, 0.1f, Ink.Main);
    }

    private static void Ambulance(Pictogram b)
    {
        var red = Ink.Fixed(0xE53935);
        // Body and cab overlap in x and share a lower edge at y = -0.23. The body's roof is at
        // 0.27, exactly where the two lamps stand.
        b.Box(-0.1f, 0.02f, 0.7f, 0.5f, Ink.Main, 0.06f);
        b.Box(0.3f, -0.06f, 0.3f, 0.34f, Ink.Main, 0.08f);
        b.Box(0.33f, 0.02f, 0.14f, 0.12f, Ink.Light, 0.03f);
        b.Box(-0.1f, 0.02f, 0.26f, 0.08f, red);
        b.Box(-0.1f, 0.02f, 0.08f, 0.26f, red);
        b.Box(-0.22f, 0.31f, 0.14f, 0.08f, red, 0.03f);
        b.Box(0.0f, 0.31f, 0.14f, 0.08f, Ink.Fixed(0x3DA5FF), 0.03f);
        foreach (float x in new[] { -0.26f, 0.26f })
        {
            b.Circle(x, -0.24f, 0.12f, Ink.Dark);
            b.Circle(x, -0.24f, 0.05f, Ink.Light);
        }
    }

    private static void Bridge(Pictogram b)
    {
        b.Box(0, 0.06f, 0.98f, 0.1f, Ink.Main, 0.02f);
        b.Box(0, 0.22f, 0.9f, 0.04f, Ink.Main);
        // The posts stand at x = -0.4 to 0.4 in steps of 0.2 and span y = 0.09 to 0.23, which runs
        // them into both the deck and the handrail.
        for (int i = 0; i < 5; i++) b.Box(-0.4f + i * 0.2f, 0.16f, 0.04f, 0.14f, Ink.Main);
        // The arch's crown reaches y = 0.04, just inside the deck, whose underside is at 0.01.
        b.Arc(0, -0.34f, 0.3f, 0.38f, 0, 180, Ink.Main);
        b.Box(-0.42f, -0.17f, 0.1f, 0.36f, Ink.Main);
        b.Box(0.42f, -0.17f, 0.1f, 0.36f, Ink.Main);
        b.Box(0, -0.4f, 0.98f, 0.06f, Ink.Fixed(0x3DA5FF), 0.03f);
    }

    // ---- the broken rules, as the lose panel shows them: the moment of the mistake, marked in red ----

    // Properties, not fields: the drawings run while the class is being initialised, before its later fields are set.
    private static Ink Mistake => Ink.Fixed(0xE53935);
    /// <summary>
    /// Used for roads, lamp housings and stripes alike in the lose pictures, so changing it
    /// recolours all of those.
    /// </summary>
    private static Ink Ground => Ink.Fixed(0x38404C);
    private static Ink White => Ink.Fixed(0xFFFFFF);

    /// <summary>A jagged red burst: where the mistake happened.</summary>
    private static void Burst(Pictogram b, float x, float y, float r)
    {
        // The spikes go over this ten-sided disc. They have their base at 0.7 r, inside the disc,
        // and their tip at 1.35 r, so r is not the outer limit: with r = 0.12 the tips reach 0.162
        // from the centre.
        b.Polygon(x, y, 10, r, 0, Ink.Fixed(0xFFD23F));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            b.Triangle(x + c * r * 0.7f, y + s * r * 0.7f, x + MathF.Cos(a + 0.3f) * r * 0.7f, y + MathF.Sin(a + 0.3f) * r * 0.7f,
                x + MathF.Cos(a + 0.15f) * r * 1.35f, y + MathF.Sin(a + 0.15f) * r * 1.35f, Ink.Fixed(0xFFD23F));
        }
        b.Polygon(x, y, 10, r * 0.6f, 0, Ink.Fixed(0xFF8A3D));
    }

    /// <summary>A red cross in a white ring: this was wrong.</summary>
    private static void Wrong(Pictogram b, float x, float y, float r)
    {
        // All sizes are fractions of r, so the mark scales as a whole. The white ring is 0.18 r
        // wide, and the cross, round ends included, reaches about 0.69 r, inside the red disc of
        // 0.82 r.
        b.Circle(x, y, r, White);
        b.Circle(x, y, r * 0.82f, Mistake);
        b.Line(x - r * 0.4f, y - r * 0.4f, x + r * 0.4f, y + r * 0.4f, r * 0.24f, White);
        b.Line(x - r * 0.4f, y + r * 0.4f, x + r * 0.4f, y - r * 0.4f, r * 0.24f, White);
    }

    /// <summary>
    /// A full-width strip from y = -0.38 to -0.22. It must be drawn before whatever stands on it.
    /// </summary>
    private static void Road(Pictogram b) => b.Box(0, -0.3f, 1f, 0.16f, Ground, 0.04f);

    private static void LoseCar(Pictogram b)
    {
        // Two cars nose to nose.
        Road(b);
        b.Inset(Car, -0.27f, -0.06f, 0.5f);
        // Mirrored, because Car faces right and the two must face each other; the burst comes
        // last, over the point where they meet.
        b.Inset(Car, 0.27f, -0.06f, 0.5f, mirrored: true);
        Burst(b, 0, 0.02f, 0.12f);
    }

    private static void LoseWalker(Pictogram b)
    {
        // Road first, figures next and burst last: the burst has to lie over both the car and the
        // walker to mark the hit.
        Road(b);
        b.Inset(Car, -0.18f, -0.1f, 0.6f);
        b.Inset(Walker, 0.3f, 0.05f, 0.62f);
        Burst(b, 0.12f, 0.06f, 0.12f);
    }

    private static void LoseWorks(Pictogram b)
    {
        Road(b);
        b.Inset(Car, -0.2f, -0.08f, 0.58f);
        b.Inset(Cone, 0.3f, -0.04f, 0.5f);
        // Placed between the car and the cone, and drawn last so that neither hides it.
        Burst(b, 0.09f, 0.02f, 0.12f);
    }

    private static void LoseBump(Pictogram b)
    {
        // The car flying over the striped hump.
        b.Box(0, -0.34f, 1f, 0.12f, Ground, 0.03f);
        // The ellipse is centred on the road's top edge, y = -0.28, so its upper half rises as the
        // hump. The stripes follow it, since they would be covered if drawn earlier.
        b.Ellipse(0.02f, -0.28f, 0.3f, 0.14f, Ink.Fixed(0xFFD23F));
        for (int i = -1; i <= 1; i++) b.Box(0.02f + i * 0.14f, -0.22f, 0.06f, 0.1f, Ground);
        b.Inset(Car, -0.12f, 0.06f, 0.5f);
        b.Inset(Brake, 0.33f, 0.3f, 0.32f);
        Wrong(b, 0.42f, 0.16f, 0.09f);
    }

    private static void LoseRedLight(Pictogram b)
    {
        // Only the red lamp lit, large, on top where it always is.
        b.Box(0, -0.46f, 0.1f, 0.1f, Ground);
        b.Box(-0.12f, 0.02f, 0.42f, 0.92f, Ground, 0.12f);
        // A paler disc under the red lamp shows as a glow 0.04 wide. The lamps are drawn here
        // instead of insetting TrafficLight, which has all three in bright colours; the dull
        // yellow and green below read as unlit.
        b.Circle(-0.12f, 0.3f, 0.17f, Ink.Fixed(0xFF8A8A));
        b.Circle(-0.12f, 0.3f, 0.13f, Ink.Fixed(0xFF2D2D));
        b.Circle(-0.12f, 0.02f, 0.11f, Ink.Fixed(0x6B5E2E));
        b.Circle(-0.12f, -0.26f, 0.11f, Ink.Fixed(0x2E5E3A));
        Wrong(b, 0.3f, -0.2f, 0.16f);
    }

    private static void LoseCrosswalk(Pictogram b)
    {
        b.Box(0, -0.1f, 0.96f, 0.5f, Ground, 0.06f);
        // Unlike Crosswalk, road and stripes use fixed colours, so they look the same whatever
        // colour is asked for.
        for (int i = 0; i < 4; i++) b.Box(-0.3f + i * 0.2f, -0.1f, 0.11f, 0.4f, White, 0.02f);
        b.Inset(Walker, 0.02f, 0.12f, 0.6f);
        b.Inset(Car, -0.34f, -0.2f, 0.42f);
        Wrong(b, 0.36f, 0.3f, 0.12f);
    }

    private static void LoseLimit(Pictogram b)
    {
        b.Inset(Speed, -0.12f, 0.04f, 0.8f);
        b.Inset(Brake, 0.3f, -0.28f, 0.36f);
        Wrong(b, 0.38f, 0.3f, 0.12f);
    }

    private static void LoseWalkRed(Pictogram b)
    {
        // A pedestrian light showing the red figure, and the walker stepping off anyway.
        b.Box(-0.22f, 0.04f, 0.38f, 0.72f, Ground, 0.1f);
        b.Circle(-0.22f, 0.2f, 0.15f, Ink.Fixed(0xFF4D4D));
        // Walker draws in the main ink, so the red of the signal comes from the disc behind it,
        // which has to be drawn first.
        b.Inset(Walker, -0.22f, 0.2f, 0.26f);
        b.Circle(-0.22f, -0.16f, 0.15f, Ink.Fixed(0x2E5E3A));
        b.Inset(Walker, 0.28f, -0.02f, 0.6f);
        Wrong(b, 0.36f, 0.34f, 0.11f);
    }

    private static void LoseLook(Pictogram b)
    {
        // Eye needs a side as well as the Pictogram, so a lambda supplies it. One eye looks left
        // and the other right: the two looks that were left out.
        b.Inset(w => Eye(w, -1), -0.24f, 0.2f, 0.42f);
        b.Inset(w => Eye(w, 1), 0.24f, 0.2f, 0.42f);
        b.Inset(Walker, -0.05f, -0.2f, 0.5f);
        Wrong(b, 0.3f, -0.22f, 0.12f);
    }

    private static void LoseTurn(Pictogram b)
    {
        // The blue sign shows the way to go; the car went the other way.
        b.Circle(0.16f, 0.16f, 0.3f, Ink.Fixed(0x3DA5FF));
        b.Line(0.0f, 0.16f, 0.2f, 0.16f, 0.08f, White);
        b.Head(0.34f, 0.16f, 1, 0, 0.16f, 0.26f, White);
        b.Inset(Car, -0.2f, -0.28f, 0.5f);
        // The red arrow points left, against the white arrow on the sign; reversing one of them
        // without the other would lose the meaning.
        b.Line(-0.3f, -0.04f, -0.46f, -0.04f, 0.06f, Mistake);
        b.Head(-0.48f, -0.04f, -1, 0, 0.1f, 0.16f, Mistake);
        Wrong(b, 0.36f, -0.26f, 0.12f);
    }

    /// <summary>A grown-up holding a child's hand: the way to the parents' page.</summary>
    private static void Family(Pictogram b)
    {
        b.Circle(-0.16f, 0.33f, 0.1f, Ink.Main);
        b.Box(-0.16f, 0.02f, 0.22f, 0.42f, Ink.Main, 0.08f);
        b.Line(-0.22f, -0.16f, -0.22f, -0.44f, 0.08f, Ink.Main);
        b.Line(-0.1f, -0.16f, -0.1f, -0.44f, 0.08f, Ink.Main);
        // The arm starts inside the grown-up's body and its round end reaches the child's left
        // side at x = 0.14, joining the two figures. The legs of both end at y = -0.44, so they
        // stand on the same ground.
        b.Line(-0.06f, 0.1f, 0.13f, -0.04f, 0.06f, Ink.Main);
        b.Circle(0.22f, 0.08f, 0.08f, Ink.Main);
        b.Box(0.22f, -0.14f, 0.16f, 0.26f, Ink.Main, 0.06f);
        b.Line(0.18f, -0.26f, 0.18f, -0.44f, 0.06f, Ink.Main);
        b.Line(0.26f, -0.26f, 0.26f, -0.44f, 0.06f, Ink.Main);
    }

    private static void Clock(Pictogram b)
    {
        b.Arc(0, 0, 0.36f, 0.45f, 0, 360, Ink.Main);
        // Steps of three hours at 30 degrees each, so there are marks at 0, 90, 180 and 270
        // degrees.
        for (int i = 0; i < 12; i += 3)
        {
            float a = i * MathF.PI / 6;
            b.Circle(MathF.Cos(a) * 0.28f, MathF.Sin(a) * 0.28f, 0.035f, Ink.Main);
        }
        b.Line(0, 0, 0, 0.24f, 0.07f, Ink.Main);
        // The shorter hand, about 0.19 long against 0.24, points a little below the right-hand
        // mark, close to four o'clock.
        b.Line(0, 0, 0.17f, -0.08f, 0.07f, Ink.Main);
        b.Circle(0, 0, 0.06f, Ink.Main);
    }

    private static void Trophy(Pictogram b)
    {
        b.Quad(-0.26f, 0.4f, -0.18f, 0.02f, 0.18f, 0.02f, 0.26f, 0.4f, Ink.Main);
        // Half rings that bulge outwards from the rim: 90 to 270 degrees is the left half, -90 to
        // 90 the right.
        b.Arc(-0.26f, 0.24f, 0.08f, 0.14f, 90, 270, Ink.Main);
        b.Arc(0.26f, 0.24f, 0.08f, 0.14f, -90, 90, Ink.Main);
        b.Box(0, -0.1f, 0.09f, 0.26f, Ink.Main);
        b.Box(0, -0.3f, 0.34f, 0.1f, Ink.Main, 0.03f);
        b.Box(0, -0.4f, 0.5f, 0.1f, Ink.Main, 0.03f);
        b.Circle(0, 0.25f, 0.07f, Ink.Light);
    }

    private static void Trash(Pictogram b)
    {
        b.Box(0, 0.32f, 0.66f, 0.08f, Ink.Main, 0.03f);
        b.Box(0, 0.4f, 0.2f, 0.1f, Ink.Main, 0.03f);
        b.Quad(-0.27f, 0.24f, -0.22f, -0.44f, 0.22f, -0.44f, 0.27f, 0.24f, Ink.Main);
        // The dark grooves come after the bin so that they show on it.
        foreach (float x in new[] { -0.11f, 0f, 0.11f }) b.Line(x, 0.14f, x, -0.34f, 0.05f, Ink.Dark);
    }

    private static void Check(Pictogram b)
    {
        // Both strokes share the point (-0.08, -0.22), where their round ends form the corner;
        // move it in both or the tick breaks apart.
        b.Line(-0.3f, 0.02f, -0.08f, -0.22f, 0.15f, Ink.Main);
        b.Line(-0.08f, -0.22f, 0.32f, 0.28f, 0.15f, Ink.Main);
    }
}
