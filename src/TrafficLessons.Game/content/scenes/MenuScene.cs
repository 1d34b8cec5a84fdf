using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Pictures;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// The menu as a child meets it: a sunny title screen with a road and a little car, two big buttons
/// (car lessons, pedestrian lessons) and three smaller ones (car colour, language, music). Each big
/// choice opens a panel that slides in over the screen and has a red close button; a blue loading
/// screen covers everything while a lesson loads. Everything is a picture, nothing needs reading.
/// </summary>
public static class MenuScene
{
    /// <summary>The panels are drawn over the title screen, the loading screen over everything.</summary>
    public const int PanelLayer = 1;
    public const int LoadingLayer = 10;
    /// <summary>
    /// Tied to the hidden positions given to Card: at x = ±2000 the near edge of a card this wide
    /// is 1080 from the centre (2000 - 920), and at y = ±1100 it is 600 away (1100 - 500). A larger
    /// card needs hidden positions further out, or its edge may show while it waits.
    /// </summary>
    public static readonly Vector2 CardSize = new(1840, 1000);

    public static void Build(World world)
    {
        var logic = world.Object("botoesmenu", Vector3.Zero);
        var menu = logic.Add<botoesmenu>();
        menu.clique = logic.Sound("clique");

        var screen = TitleScreen(world, menu);

        menu.carrocanvaanim = CarLessonsPanel(world, menu);
        menu.pedcanvaanim = PedestrianLessonsPanel(world, menu);
        menu.corcanvaanim = ColourPanel(world, menu);
        menu.linguacanvas = LanguagePanel(world, menu);
        ParentPageScene.Build(world, screen, menu.clique);
        PlayingChild(world, screen);
        menu.loading = LoadingOverlay(world);

        MusicPlayerObject.Build(world);
    }

    // ---- the title screen ----

    /// <summary>
    /// In a family of several children, the picture of the child playing stands beside the parents'
    /// corner button, so a child sees at once that the lessons shown are their own.
    /// </summary>
    private static void PlayingChild(World world, GameObject screen)
    {
        if (ProfileChoice.Store(world.Settings) is not { } store || ProfileRoster.Count(store.File) < 2) return;
        var (icon, color) = ProfileRoster.Pictures[ProfileRoster.PictureOf(store.File, store.Current)];
        var badge = world.Panel("criancajogando", screen, PlayingChildAt, PlayingChildSize, MenuColors.Cloud, radius: PlayingChildSize.X / 2);
        badge.Get<UiImage>()!.RaycastTarget = false;
        world.Picture("criancajogandofigura", badge, Vector2.Zero, PlayingChildSize * 0.8f, icon, color).Get<UiImage>()!.RaycastTarget = false;
    }

    private static readonly Vector2 PlayingChildAt = new(-750, 460), PlayingChildSize = new(110, 110);

    private static GameObject TitleScreen(World world, botoesmenu menu)
    {
        var screen = world.Panel("fundo", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), MenuColors.Sky, radius: 0);
        Scenery(world.Panel("sol", screen, new Vector2(800, 400), new Vector2(190, 190), MenuColors.Sun, radius: 95));
        Scenery(world.Panel("nuvem1", screen, new Vector2(-720, 330), new Vector2(280, 96), MenuColors.Cloud, radius: 48));
        Scenery(world.Panel("nuvem2", screen, new Vector2(-610, 380), new Vector2(170, 90), MenuColors.Cloud, radius: 45));
        Scenery(world.Panel("nuvem3", screen, new Vector2(560, 260), new Vector2(240, 84), MenuColors.Cloud, radius: 42));
        Scenery(world.Panel("grama", screen, new Vector2(0, -450), new Vector2(UiElement.CanvasWidth, 180), MenuColors.Grass, radius: 0));
        var road = Scenery(world.Panel("estrada", screen, new Vector2(0, -440), new Vector2(UiElement.CanvasWidth, 110), MenuColors.Road, radius: 0));
        // On the road, so that in a wide window they spread along it with no gap.
        for (int i = 0; i < 8; i++)
            Scenery(world.Panel($"faixa{i + 1}", road, new Vector2(-840 + i * 240, 0), new Vector2(120, 14), MenuColors.RoadMark, radius: 7));
        // The lesson's racing car, in the chosen colour, driving on the near side of the road: left to right
        // where traffic keeps right, right to left where it keeps left; the light stands where it comes to.
        float way = world.TrafficSide == TrafficSide.Left ? -1 : 1;
        var car = world.Picture("carrinho", screen, new Vector2(-560 * way, -405), new Vector2(250, 140),
            SidePictures.Driving("racing-car", world.TrafficSide), MenuColors.CarPaints[0]);
        car.Add<Animator>(a => a.Controller = DrivingCar(way));
        car.Add<MenuCarPaint>(p => p.Image = car.Get<UiImage>());
        world.Picture("semaforo", screen, new Vector2(760 * way, -290), new Vector2(100, 210), "traffic-light", Color.Hex(0x333A44));
        var title = world.Label("titulo", screen, new Vector2(0, 390), new Vector2(1500, 170), "Traffic Lessons", 130, MenuColors.Title, outline: true);
        title.GameObject.Add<GameTitleText>(t => t.Text = title);

        world.Button("btcarros", screen, new Vector2(-280, 70), new Vector2(440, 320), MenuColors.CarLessons, "car", menu.carrofases);
        world.Button("btpedestres", screen, new Vector2(280, 70), new Vector2(440, 320), MenuColors.PedestrianLessons, "walker", menu.pedfaser);
        world.Button("btcores", screen, new Vector2(-250, -240), new Vector2(200, 200), MenuColors.ColourChoice, "palette", menu.corentrou);
        world.Button("btlinguas", screen, new Vector2(0, -240), new Vector2(200, 200), MenuColors.LanguageChoice, "globe", menu.linguaentrou);
        var mute = world.Button("btmutar", screen, new Vector2(250, -240), new Vector2(200, 200), Color.White, onClick: menu.btmutar);
        // The scene's own look is "music on"; botoesmenu switches it with the stored setting.
        mute.GameObject.Get<UiImage>()!.Material = world.Assets.Material(botoesmenu.MusicOnMaterial);
        menu.bttmutar = mute;
        return screen;
    }

    /// <summary>The little car drives along the road, out at one side and in again from the other (<paramref name="way"/> 1: to the right).</summary>
    private static AnimatorController DrivingCar(float way)
    {
        var drive = new AnimationClip("carrinho", 9f, loop: true,
            new Track("", AnimatedProperty.LocalPosition,
                new Key(0f, new Vector3(-1100 * way, -405, 0)), new Key(9f, new Vector3(1100 * way, -405, 0))));
        return AnimatorController.Single("andando", new[] { new AnimatorState("andando", drive) });
    }

    /// <summary>
    /// Takes decoration out of pointer hits, so that it cannot catch a click meant for a button. It
    /// returns the same object so that it can wrap a creation call, as the road does before its
    /// markings are hung on it. The object must carry a UiImage.
    /// </summary>
    private static GameObject Scenery(GameObject obj)
    {
        obj.Get<UiImage>()!.RaycastTarget = false;
        return obj;
    }

    // ---- the panels ----

    /// <summary>A card that waits at <paramref name="hidden"/> and slides to the centre; its header shows what it is for.</summary>
    private static (GameObject Card, Animator Slide) Card(World world, string name, Vector2 hidden, string icon, Color iconColor, string closeName, Action close)
    {
        var card = world.Panel(name, null, hidden, CardSize, MenuColors.PanelCard, radius: 48);
        card.Get<UiImage>()!.Layer = PanelLayer;
        world.Picture("icone", card, new Vector2(-800, 420), new Vector2(150, 110), icon, iconColor);
        world.Button(closeName, card, new Vector2(820, 410), new Vector2(130, 130), MenuColors.Close, "close", close);
        // The slide starts from the same hidden point at which the card was created, so the card
        // does not jump when it first moves.
        var slide = card.Add<Animator>(a => a.Controller = PanelSlide.Make(name, new Vector3(hidden, 0), Vector3.Zero));
        return (card, slide);
    }

    private static Animator CarLessonsPanel(World world, botoesmenu menu)
    {
        var (card, slide) = Card(world, "carrospainel", new Vector2(-2000, 0), "car", MenuColors.CarLessons, "btcarrossair", menu.carrosaiu);
        foreach (var lesson in LessonCatalogue.OfKind(LessonKind.Car).Where(l => l.InMenu))
        {
            int n = lesson.Number;
            // Five to a row, placed by lesson number and not by loop position, so a lesson kept
            // out of the menu leaves its place empty. Lesson 7 gets column 1, row 1 and sits at
            // (-300, 40). Numbers start at 1; from 21 on, the row centre (-605) falls below the
            // card's lower edge at -500.
            int column = (n - 1) % 5, row = (n - 1) / 5;
            LessonButtons.Car(world, card, lesson, new Vector2(-600 + column * 300, 255 - row * 215), () => menu.Open(lesson));
        }
        return slide;
    }

    private static Animator PedestrianLessonsPanel(World world, botoesmenu menu)
    {
        var (card, slide) = Card(world, "pedestrespainel", new Vector2(2000, 0), "walker", MenuColors.PedestrianLessons, "btpedestressair", menu.pedsaiu);
        foreach (var lesson in LessonCatalogue.OfKind(LessonKind.Pedestrian).Where(l => l.InMenu))
        {
            int n = lesson.Number;
            // Lessons 1 to 4 fill the upper row, x = -540 to 540; from 5 on they go in the lower
            // row, which is centred for three (x = -360, 0, 360). Lesson 6 gets column 1 and sits
            // at (0, -170). An eighth lesson would land at x = 720 and unbalance the row.
            bool top = n <= 4;
            int column = top ? n - 1 : n - 5;
            var position = top ? new Vector2(-540 + column * 360, 150) : new Vector2(-360 + column * 360, -170);
            LessonButtons.Pedestrian(world, card, lesson, position, () => menu.Open(lesson));
        }
        return slide;
    }

    private static Animator ColourPanel(World world, botoesmenu menu)
    {
        var (card, slide) = Card(world, "corespainel", new Vector2(0, -1100), "palette", MenuColors.ColourChoice, "btcoressair", menu.corsaiu);
        Action[] choices = { menu.carro1, menu.carro2, menu.carro3, menu.carro4 };
        // Runs parallel to choices and to the first entries of MenuColors.CarPaints: the second
        // button calls carro2, shows CarPaints[1] and is starred when the stored colour is 2. The
        // values skip 1, so they cannot be worked out from i; a new colour needs an entry in all
        // three.
        int[] stored = { 0, 2, 3, 4 };
        for (int i = 0; i < choices.Length; i++)
        {
            var button = world.Button($"btcarro{i + 1}", card, new Vector2(-645 + i * 430, -30), new Vector2(390, 330), MenuColors.ChoiceButton, "car", choices[i]);
            button.GameObject.Get<UiImage>()!.IconColor = MenuColors.CarPaints[i];
            ChosenMark(world, button, new Vector2(165, 135), SettingsKeys.CarColour, stored[i]);
        }
        return slide;
    }

    private static Animator LanguagePanel(World world, botoesmenu menu)
    {
        var (card, slide) = Card(world, "linguaspainel", new Vector2(0, 1100), "globe", MenuColors.LanguageChoice, "btlinguassair", menu.linguasaiu);
        Action[] choices =
        {
            menu.lingua1, menu.lingua2, menu.lingua3, menu.lingua4, menu.lingua5, menu.lingua6, menu.lingua7,
            menu.lingua8, menu.lingua9, menu.lingua10, menu.lingua11, menu.lingua12, menu.lingua13, menu.lingua14,
        };
        foreach (var language in Languages.All)
        {
            // Language indices start at 1 and pick both the handler and the place, so the order of
            // Languages.All does not matter, but an index above 14 would run past choices. Index 6
            // gives i = 5, column 1, row 1, at (-215, 43); index 13 gives i = 12, column 0, row 3,
            // at (-215, -341).
            int i = language.Index - 1;
            int column = i % 4, row = i / 4;
            // The last row holds two buttons, centred.
            float x = row < 3 ? -645 + column * 430 : -215 + column * 430;
            var button = world.Button($"btlingua{language.Index}", card, new Vector2(x, 235 - row * 192), new Vector2(400, 160), MenuColors.ChoiceButton, onClick: choices[i]);
            world.Label("nome", button.GameObject, Vector2.Zero, new Vector2(380, 140), language.NativeName, 54, MenuColors.ChoiceText);
            ChosenMark(world, button, new Vector2(180, 60), SettingsKeys.Language, language.Index);
        }
        return slide;
    }

    /// <summary>A star on the button's corner while the stored choice is this button's.</summary>
    private static void ChosenMark(World world, UiButton button, Vector2 corner, string key, int value)
    {
        var star = world.Picture("escolhido", button.GameObject, corner, new Vector2(76, 76), "star", MenuColors.ChosenStar).Inactive();
        button.GameObject.Add<marcaescolha>(m => { m.Key = key; m.Value = value; m.Mark = star; });
    }

    // ---- loading ----

    private static GameObject LoadingOverlay(World world)
    {
        var overlay = world.Panel("loading", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), MenuColors.Loading, radius: 0);
        // Must stay above PanelLayer, since a lesson is opened from a panel that is still on
        // screen.
        overlay.Get<UiImage>()!.Layer = LoadingLayer;
        world.Picture("carro", overlay, new Vector2(0, 40), new Vector2(420, 280), "car", Color.White);
        world.Label("pontos", overlay, new Vector2(0, -200), new Vector2(400, 120), "• • •", 90, Color.White);
        return overlay;
    }
}
