using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// The way to the parents' page and the page itself. In the title screen's top left corner, a small
/// quiet button with a grown-up and a child opens the page when held for three seconds. The page
/// covers the whole screen: a card whose top row has the family's children as tabs (and a button
/// that adds one), the table button, the bin button that asks before it resets the shown child's
/// progress and a red close button. Under it, the shown child's picture with the buttons that give
/// it another picture or remove it, and the child's progress as a picture (a road of the lessons and
/// a bar a day); or, one tap away, the table with one row per lesson in two columns (the lesson's
/// picture and number, then its best stars, tries, wins and time played under a picture each).
/// </summary>
internal static class ParentPageScene
{
    public const int PageLayer = 5;
    /// <summary>
    /// One above PageLayer, because the question is asked from the page and has to lie over it.
    /// </summary>
    public const int ConfirmLayer = 6;

    private static readonly Color Quiet = Color.Hex(0xFFFFFF, 0.55f);
    private static readonly Color Progress = Color.Hex(0x2EC4B6);
    private static readonly Color Ink = Color.Hex(0x263238);
    private static readonly Color Stripe = Color.Hex(0xF2E6C4);
    private static readonly Color Dim = new(0, 0, 0, 0.45f);
    private static readonly Color Reset = Color.Hex(0xC62828);
    /// <summary>
    /// Colours the check button, which runs ResetProgress; the button that runs KeepProgress is
    /// drawn in MenuColors.Close.
    /// </summary>
    private static readonly Color Keep = Color.Hex(0x4CAF50);

    private static readonly Vector2 GateSize = new(110, 110);
    /// <summary>
    /// Two columns of 14 hold 28 lessons. A 29th would have index 28, and 28 / 14 = 2 is past the
    /// end of ColumnX, so the build would throw.
    /// </summary>
    private const int RowsPerColumn = 14;
    /// <summary>
    /// The last of 14 rows stands at 245 - 13 * 50 = -405, so more rows or a larger step push the
    /// list further down the card.
    /// </summary>
    private const float FirstRowY = 245, RowStep = 50;
    private static readonly float[] ColumnX = [-455, 455];

    // Places within a column, from its centre.
    private const float KindX = -390, NumberX = -335, TopicX = -270, BestStarX = -150, BestX = -98, TriesX = 30, WinsX = 165, TimeX = 320;

    // The card's top row, from the left: the family's picture, the children's tabs, the new child, the table, [choices], the bin, close.
    private const float TopRowY = 420;
    private static readonly Vector2 TopButton = new(120, 120);
    private const float FirstTabX = -620, TabStep = 140, AddX = -60, TableX = 280, ChoicesX = 460, ResetX = 640, CloseX = 820;
    // The shown child's row, under the tabs.
    private const float ChildRowY = 290;
    private static readonly Vector2 ChildButton = new(100, 100);
    private const float ChildPictureX = -780, NextPictureX = -640, RemoveX = -510, UndoX = -380;

    public static ParentPage Build(World world, GameObject titleScreen, AudioSource? click)
    {
        var holder = world.Object("pais", Vector3.Zero);
        var page = holder.Add<ParentPage>();
        page.ClickSound = click;
        Gate(world, titleScreen, page);
        page.Page = Page(world, page, out var rows);
        page.Rows = rows;
        page.Confirmation = Confirmation(world, page);
        page.RemoveConfirmation = RemoveConfirmation(world, page);
        page.Page.Inactive();
        page.Confirmation.Inactive();
        page.RemoveConfirmation.Inactive();
        return page;
    }

    private static void Gate(World world, GameObject titleScreen, ParentPage page)
    {
        var gate = world.Button("btpais", titleScreen, new Vector2(-880, 460), GateSize, Quiet, "family");
        gate.GameObject.Get<UiImage>()!.IconColor = Color.Hex(0x37474F, 0.8f);
        float width = GateSize.X - 24;
        var bar = world.Panel("progresso", gate.GameObject, new Vector2(-width / 2, -GateSize.Y / 2 + 12), new Vector2(width, 12), Progress, radius: 6);
        bar.Get<UiImage>()!.RaycastTarget = false;
        bar.Transform.LocalScale = new Vector3(0, 1, 1);
        gate.GameObject.Add<ParentGate>(g => { g.Page = page; g.Bar = bar; g.BarWidth = width; });
    }

    private static GameObject Page(World world, ParentPage page, out List<ParentPageRow> rows)
    {
        var backdrop = world.Panel("paginapais", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Dim, radius: 0);
        backdrop.Get<UiImage>()!.Layer = PageLayer;
        var card = world.Panel("paginapaiscartao", backdrop, Vector2.Zero, MenuScene.CardSize, MenuColors.PanelCard, radius: 48);
        world.Picture("icone", card, new Vector2(-800, TopRowY), new Vector2(130, 120), "family", Ink);
        page.Tabs = Tabs(world, card, page);
        page.AddButton = world.Button("btpaisnovo", card, new Vector2(AddX, TopRowY), TopButton, Keep, "profile-add", page.AddChild);
        world.Button("btpaistabela", card, new Vector2(TableX, TopRowY), TopButton, MenuColors.LanguageChoice, "table", page.ToggleTable);
        world.Button(ParentChoicesScene.OpenButton, card, new Vector2(ChoicesX, TopRowY), TopButton, MenuColors.LanguageChoice, "choices", ParentChoicesScene.Build(world, page.ClickSound).Open);
        world.Button("btapagar", card, new Vector2(ResetX, TopRowY), TopButton, Reset, "trash", page.AskReset);
        world.Button("btpaissair", card, new Vector2(CloseX, TopRowY), TopButton, MenuColors.Close, "close", page.Close);

        var picture = world.Object("progressopais", Vector3.Zero, card);
        ChildRow(world, picture, page);
        page.Progress = ParentProgressScene.Build(world, picture);
        page.Picture = picture;

        var table = world.Object("tabelapais", Vector3.Zero, card);
        foreach (float x in ColumnX)
        {
            var head = new Vector2(x, FirstRowY + 56);
            world.Picture("cabecalhomelhor", table, head + new Vector2((BestStarX + BestX) / 2, 0), new Vector2(60, 60), "star", MenuColors.ChosenStar);
            world.Picture("cabecalhotentativas", table, head + new Vector2(TriesX, 0), new Vector2(54, 54), "play", MenuColors.CarLessons);
            world.Picture("cabecalhovitorias", table, head + new Vector2(WinsX, 0), new Vector2(60, 60), "trophy", MenuColors.ChosenStar);
            world.Picture("cabecalhotempo", table, head + new Vector2(TimeX, 0), new Vector2(60, 60), "clock", MenuColors.LanguageChoice);
        }

        rows = new List<ParentPageRow>();
        var lessons = LessonCatalogue.All;
        for (int i = 0; i < lessons.Count; i++)
            rows.Add(Row(world, table, lessons[i], new Vector2(ColumnX[i / RowsPerColumn], FirstRowY - i % RowsPerColumn * RowStep), striped: i % 2 == 0));
        page.Table = table.Inactive();
        return backdrop;
    }

    /// <summary>A tab per place for a child; the page shows those of the children there are.</summary>
    private static List<ParentPageTab> Tabs(World world, GameObject card, ParentPage page)
    {
        var tabs = new List<ParentPageTab>();
        for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
        {
            int profile = p;
            var button = world.Button("btpaisperfil" + p.ToString(System.Globalization.CultureInfo.InvariantCulture), card,
                new Vector2(FirstTabX + (p - 1) * TabStep, TopRowY), TopButton, ParentPageLook.OtherTab, "profile-cat", () => page.ShowChild(profile));
            tabs.Add(new ParentPageTab { Profile = p, Button = button, Image = button.GameObject.Get<UiImage>()! });
        }
        return tabs;
    }

    /// <summary>The shown child's picture, and the buttons that give it the next picture, remove it, or bring back the one removed.</summary>
    private static void ChildRow(World world, GameObject parent, ParentPage page)
    {
        page.ChildPicture = world.Picture("crianca", parent, new Vector2(ChildPictureX, ChildRowY), new Vector2(120, 120), "profile-cat", Ink).Get<UiImage>();
        world.Button("btpaistrocar", parent, new Vector2(NextPictureX, ChildRowY), ChildButton, ParentPageLook.OtherTab, "palette", page.NextPicture)
            .GameObject.Get<UiImage>()!.IconColor = MenuColors.ColourChoice;
        page.RemoveButton = world.Button("btpaisremover", parent, new Vector2(RemoveX, ChildRowY), ChildButton, Reset, "profile-remove", page.AskRemove);
        page.UndoButton = world.Button("btpaisdesfazer", parent, new Vector2(UndoX, ChildRowY), ChildButton, MenuColors.PedestrianLessons, "undo", page.UndoRemove)
            .GameObject.Inactive();
    }

    private static ParentPageRow Row(World world, GameObject card, LessonDefinition lesson, Vector2 at, bool striped)
    {
        var row = world.Object("linha" + lesson.Scene, new Vector3(at, 0), card);
        if (striped)
            world.Panel("faixa", row, Vector2.Zero, new Vector2(860, RowStep - 4), Stripe, radius: 10).Get<UiImage>()!.RaycastTarget = false;
        bool car = lesson.Kind == LessonKind.Car;
        var kindColor = car ? MenuColors.CarLessons : MenuColors.PedestrianLessons;
        world.Picture("tipo", row, new Vector2(KindX, 0), new Vector2(46, 40), car ? "car" : "walker", kindColor);
        world.Label("numero", row, new Vector2(NumberX, 0), new Vector2(60, 50), lesson.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), 36, car ? MenuColors.CarLessonsText : MenuColors.PedestrianLessonsText,
            shrinksToFit: true);
        world.Picture("tema", row, new Vector2(TopicX, 0), new Vector2(42, 42), lesson.Icon, Ink);
        world.Picture("estrela", row, new Vector2(BestStarX, 0), new Vector2(38, 38), "star", MenuColors.ChosenStar);
        return new ParentPageRow
        {
            Lesson = lesson,
            BestStars = Figure(world, row, "melhor", BestX, 70),
            Tries = Figure(world, row, "tentativas", TriesX, 120),
            Wins = Figure(world, row, "vitorias", WinsX, 120),
            // Boxes side by side that do not meet: best -133 to -63, tries -30 to 90, wins 105 to 225, time 230 to 410.
            TimePlayed = Figure(world, row, "tempo", TimeX, 180),
        };
    }

    /// <summary>A figure of a row, in smaller letters where it is too long for its box (a count in the millions, hours of play).</summary>
    private static UiText Figure(World world, GameObject row, string name, float x, float width) =>
        world.Label(name, row, new Vector2(x, 0), new Vector2(width, RowStep), "0", 36, Ink, shrinksToFit: true);

    private static GameObject Confirmation(World world, ParentPage page)
    {
        var backdrop = world.Panel("confirmarapagar", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Dim, radius: 0);
        backdrop.Get<UiImage>()!.Layer = ConfirmLayer;
        var card = world.Panel("confirmarapagarcartao", backdrop, Vector2.Zero, new Vector2(900, 560), MenuColors.PanelCard, radius: 48);
        world.Picture("figura", card, new Vector2(0, 120), new Vector2(220, 220), "trash", Reset);
        world.Button("btcancelarapagar", card, new Vector2(-200, -160), new Vector2(300, 180), MenuColors.Close, "close", page.KeepProgress);
        world.Button("btconfirmarapagar", card, new Vector2(200, -160), new Vector2(300, 180), Keep, "check", page.ResetProgress);
        return backdrop;
    }

    /// <summary>Asks before a child is removed: the child's picture crossed out, keep or remove.</summary>
    private static GameObject RemoveConfirmation(World world, ParentPage page)
    {
        var backdrop = world.Panel("confirmarremover", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Dim, radius: 0);
        backdrop.Get<UiImage>()!.Layer = ConfirmLayer;
        var card = world.Panel("confirmarremovercartao", backdrop, Vector2.Zero, new Vector2(900, 560), MenuColors.PanelCard, radius: 48);
        page.RemovePicture = world.Picture("figura", card, new Vector2(0, 120), new Vector2(220, 220), "profile-cat", Ink).Get<UiImage>();
        world.Picture("cruz", card, new Vector2(0, 120), new Vector2(240, 240), "close", Color.Hex(0xC62828, 0.85f));
        world.Button("btcancelarremover", card, new Vector2(-200, -160), new Vector2(300, 180), MenuColors.Close, "close", page.KeepChild);
        world.Button("btconfirmarremover", card, new Vector2(200, -160), new Vector2(300, 180), Keep, "check", page.RemoveChild);
        return backdrop;
    }
}
