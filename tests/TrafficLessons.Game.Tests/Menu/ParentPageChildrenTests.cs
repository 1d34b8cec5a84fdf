/*
 * Plays a parent's taps on the parents' page in a headless game and checks what they do to the
 * family's stored settings. Every test seeds its own in-memory store with File, lets OpenPage
 * create the game over it and hold the corner button, then clicks objects by name. The same store
 * stays in the test's hands, so results are read in two places: on the page, and in the raw keys
 * underneath. Raw keys carry a "p2." or "p3." prefix for the later children and none for the first
 * child or the family. Removal is written when the page closes, so checks on stored keys depend on
 * whether btpaissair was clicked before them.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Shell;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>The family's children on the parents' page, and each child's progress as a picture, pressed as a parent presses them.</summary>
[Collection(GameCollection.Name)]
public class ParentPageChildrenTests
{
    /// <summary>
    /// Looked up afresh at each call, because closing the page after a removal can open the menu
    /// again, and a page kept from before would belong to the old scene.
    /// </summary>
    private static ParentPage Page(MenuGame game) => game.Object("pais").Get<ParentPage>()!;

    /// <summary>
    /// Gives back a game whose page is already open. With no profile given the game chooses who
    /// plays; with no clock given it uses its own, so a test about days must pass one.
    /// </summary>
    private static MenuGame OpenPage(MemorySettingsStore file, int? profile = null, TimeProvider? clock = null)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = file, StartScene = SceneNames.Menu, Profile = profile, Clock = clock, Log = new ErrorLog { EchoToConsole = false },
        });
        var game = MenuGame.Wrap(world);
        game.Host.Step();
        Assert.True(game.Host.Press("btpais"));
        // Just over the three seconds the button asks for; a shorter hold would leave the page
        // shut and fail every test here at the IsOpen check.
        game.Host.RunSeconds(3.1);
        game.Host.Release("btpais");
        game.Host.Step();
        Assert.True(Page(game).IsOpen);
        return game;
    }

    /// <summary>
    /// Keys are written raw, as they lie in the file, so a test must add the child's prefix itself.
    /// </summary>
    private static MemorySettingsStore File(params (string Key, int Value)[] keys) => new(keys.Select(k => KeyValuePair.Create(k.Key, k.Value)));

    private static bool Tab(MenuGame game, int profile) => game.World.Find("btpaisperfil" + profile) is not null;

    /// <summary>
    /// Value and key are joined so that one comparison catches a changed value as well as a missing
    /// key. The dot in a prefix such as "p2." matters: it leaves out "perfil2", which holds the
    /// child's place and not its progress.
    /// </summary>
    private static string[] Keys(MemorySettingsStore file, string prefix) =>
        file.Snapshot().Where(k => k.Key.StartsWith(prefix, StringComparison.Ordinal)).Select(k => $"{k.Key}={k.Value}").ToArray();

    [Fact]
    public void A_removed_child_can_be_brought_back_until_the_page_closes_and_then_is_gone_for_good()
    {
        var file = File(("primeira", 1), ("fase1", 2), ("estrelasfase1", 3), ("perfil2", 3), ("p2.fase1", 2), ("p2.estrelasfase1", 1), ("p2.lingua", 4), ("volumevoz", 50));
        var game = OpenPage(file);
        // Taken before anything is clicked, to show later that a confirmed removal has not yet
        // touched the file.
        var secondsKeys = Keys(file, "p2.");
        Assert.True(Tab(game, 1) && Tab(game, 2) && !Tab(game, 3));

        Assert.True(game.Host.ClickNow("btpaisperfil2"));
        Assert.Equal(2, Page(game).Shown);
        // asking first: keeping the child changes nothing
        Assert.True(game.Host.ClickNow("btpaisremover"));
        Assert.True(Page(game).IsAskingToRemove);
        Assert.False(game.Host.Press("btpaissair"), "the page's buttons are covered while it asks");
        Assert.True(game.Host.ClickNow("btcancelarremover"));
        Assert.True(Tab(game, 2));

        // removed: the tab goes, the undo button comes, and nothing is written yet
        Assert.True(game.Host.ClickNow("btpaisremover"));
        Assert.True(game.Host.ClickNow("btconfirmarremover"));
        // A frame is run before the page is looked at, so that the confirmed removal has taken
        // effect on the tabs.
        game.Host.Step();
        Assert.False(Tab(game, 2));
        Assert.Equal(1, Page(game).Shown);
        Assert.Equal(secondsKeys, Keys(file, "p2."));
        // the last child left cannot be removed
        Assert.False(game.Button("btpaisremover").Interactable);

        // brought back as it was
        Assert.True(game.Host.ClickNow("btpaisdesfazer"));
        Assert.True(Tab(game, 2));
        // Undo also shows the returned child again, not the one shown in its absence.
        Assert.Equal(2, Page(game).Shown);
        Assert.Null(game.World.Find("btpaisdesfazer"));

        // removed again and the page closed: the child's keys and its place are gone, the first child's and the family's stay
        Assert.True(game.Host.ClickNow("btpaisremover"));
        Assert.True(game.Host.ClickNow("btconfirmarremover"));
        Assert.True(game.Host.ClickNow("btpaissair"));
        game.Host.Step();
        Assert.Empty(Keys(file, "p2."));
        // TryGetInt tells a key that is gone from one stored as 0, which GetInt alone would not
        // show.
        Assert.False(file.TryGetInt("perfil2", out _));
        Assert.Equal((2, 3, 50), (file.GetInt("fase1"), file.GetInt("estrelasfase1"), file.GetInt("volumevoz")));
        Assert.Equal(1, ProfileRoster.Count(file));
    }

    [Fact]
    public void Removing_the_child_who_plays_hands_the_game_to_another_when_the_page_closes()
    {
        // The three children have different languages (3, 6 and 5), so the language read through
        // the game's settings tells whose view is in use.
        var file = File(("lingua", 3), ("perfil2", 2), ("p2.lingua", 6), ("perfil3", 4), ("p3.lingua", 5));
        var game = OpenPage(file, profile: 3);
        Assert.Equal(3, Page(game).Shown);
        Assert.True(game.Host.ClickNow("btpaisremover"));
        Assert.True(game.Host.ClickNow("btconfirmarremover"));
        Assert.True(game.Host.ClickNow("btpaissair"));
        game.Host.Step();
        // Current is the child who plays, which is not the same as Shown, the child whose tab is
        // open. Here both were 3 before the removal.
        var store = ProfileChoice.Store(game.World.Settings)!;
        Assert.Equal(1, store.Current);
        // Read through the game's settings, "lingua" now means the first child's unprefixed key,
        // hence 3; through the third child's view it would have been 5.
        Assert.Equal(3, game.World.Settings.GetInt("lingua"));
        Assert.Empty(Keys(file, "p3."));
        Assert.Equal(6, file.GetInt("p2.lingua"));
        // the menu was opened again for the child who now plays
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene.Name);
        Assert.False(Page(game).IsOpen);
    }

    [Fact]
    public void With_the_first_child_removed_the_next_one_plays_from_then_on_and_other_programs_keys_stay()
    {
        // Unprefixed keys are a mixture here: the first child's (fase1, lingua), the family's
        // (volumevoz) and one the game does not own (outroprograma). Removing the first child must
        // therefore pick out its keys by name, as there is no prefix to go by.
        var file = File(("fase1", 2), ("lingua", 3), ("outroprograma", 9), ("volumevoz", 40), ("perfil2", 2), ("p2.lingua", 6), ("p2.fase1", 1));
        var game = OpenPage(file);
        Assert.Equal(1, Page(game).Shown);
        Assert.True(game.Host.ClickNow("btpaisremover"));
        Assert.True(game.Host.ClickNow("btconfirmarremover"));
        Assert.True(game.Host.ClickNow("btpaissair"));
        game.Host.Step();
        // The second child keeps number 2 and its "p2." keys; nobody is renumbered. The empty
        // first place is recorded as perfil1=0, which the list below expects.
        Assert.Equal(2, ProfileChoice.Store(game.World.Settings)!.Current);
        // the first child's keys are gone; another program's, the family's and the second child's stay
        Assert.Equal(new[] { "maoinglesa=0", "outroprograma=9", "perfil1=0", "perfil2=2", "volumevoz=40" },
            file.Snapshot().Where(k => !k.Key.StartsWith("p2.", StringComparison.Ordinal)).Select(k => $"{k.Key}={k.Value}"));
        Assert.Equal((1, 6), (file.GetInt("p2.fase1"), file.GetInt("p2.lingua")));

        // the next start: the one child left plays, with no question on the title card
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = file, Log = new ErrorLog { EchoToConsole = false } });
        // The second game starts from the same store with no start scene or profile given, so it
        // goes through the title card as a real start does.
        var host = new HeadlessHost(world, 1f / 60f);
        Assert.Null(world.FindIncludingInactive("perfis"));
        Assert.True(host.RunUntil(() => world.ActiveScene.Name == SceneNames.Menu, 10));
        // 6 is p2.lingua, read through the playing child's view; the first child's 3 was removed.
        Assert.Equal(6, world.Settings.GetInt("lingua"));
    }

    [Fact]
    public void Children_are_added_up_to_four_each_with_a_picture_of_its_own_and_a_tap_gives_one_another()
    {
        // No perfil key is stored, yet the page shows one tab: the first child exists without an
        // entry.
        var file = File(("fase1", 2));
        var game = OpenPage(file);
        Assert.True(Tab(game, 1) && !Tab(game, 2));
        // Each new child takes the next number and becomes the one shown, so the fourth is still
        // shown when its picture is changed below.
        for (int added = 2; added <= 4; added++)
        {
            Assert.True(game.Host.ClickNow("btpaisnovo"), $"adding child {added}");
            Assert.Equal(added, Page(game).Shown);
            Assert.True(Tab(game, added));
        }
        // Four children fill the family, so the button for adding goes away.
        Assert.Null(game.World.Find("btpaisnovo"));
        var pictures = Enumerable.Range(1, 4).Select(p => ProfileRoster.PictureOf(file, p)).ToArray();
        Assert.Equal(4, pictures.Distinct().Count());
        // a new child starts afresh, the first keeps its progress
        Assert.Equal((2, 0), (file.GetInt("fase1"), file.GetInt("p4.fase1")));

        int before = ProfileRoster.PictureOf(file, 4);
        Assert.True(game.Host.ClickNow("btpaistrocar"));
        // A tap moves on by one picture and wraps round: from the last index, Count - 1, it goes
        // to 0.
        Assert.Equal((before + 1) % ProfileRoster.Pictures.Count, ProfileRoster.PictureOf(file, 4));
        Assert.Equal(ProfileRoster.Pictures[ProfileRoster.PictureOf(file, 4)].Icon, game.Image("btpaisperfil4").Icon);
    }

    [Fact]
    public void Each_childs_road_shows_its_own_stars_and_its_lessons_lost_most_with_why()
    {
        // A fixed noon keeps "today" the same day for the counts written here and for the page
        // that reads them.
        var clock = new FixedClock(new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero));
        var lessons = LessonCatalogue.All;
        var file = File(("estrelasfase2", 3), ("vitoriasfase2", 1), ("tentativasfase2", 1), ("perfil2", 2), ("p2.estrelasfase2", 1), ("p2.vitoriasfase2", 1));
        // Writes through this view land under "p2." in the file, so the losses and days below
        // belong to the second child.
        var two = new ProfileSettingsStore(file, ProfileRoster.IsShared).ViewOf(2);
        // the second child lost fase3 most (mostly on the red light), then faseped1, fase5 and fase7 less
        foreach (var (scene, cause, times) in new[]
        {
            ("fase3", LoseCause.RedLight, 4), ("fase3", LoseCause.Car, 2), ("pedestre1", LoseCause.DidNotLook, 3),
            ("fase5", LoseCause.Bump, 2), ("fase7", LoseCause.Car, 1),
        })
            for (int i = 0; i < times; i++) LessonLosses.Count(two, lessons.Single(l => l.Scene == scene), cause);
        int today = PlayDays.Today(clock);
        // four weeks ago, in the place today takes over
        PlayDays.Add(two, today - PlayDays.Days, 900);
        // Had these 600 seconds been added to the 900 already in that place, today would hold 1500
        // and the 300 below would draw a bar a fifth as tall, not half.
        PlayDays.Add(two, today, 600);
        PlayDays.Add(two, today - 3, 300);
        // a clock put back to four weeks ago counts for nothing and leaves today alone
        PlayDays.Add(two, today - PlayDays.Days, 50);

        var game = OpenPage(file, clock: clock);
        // Kept across the change of tab below: the same picture is filled again for the other
        // child.
        var progress = Page(game).Progress!;
        ParentProgressTile Tile(string scene) => progress.Tiles.Single(t => t.Lesson.Scene == scene);
        // Stars are counted by colour, since a star not won is still there in another colour.
        int Lit(string scene) => Tile(scene).Stars.Count(s => s.IconColor == ParentProgressPicture.LitStar);

        Assert.Equal(3, Lit("fase2"));
        Assert.DoesNotContain(progress.Tiles, t => t.Mark.ActiveSelf);
        Assert.Equal(ParentProgressPicture.Won, Tile("fase2").Background.Color);
        Assert.Equal(ParentProgressPicture.NotYet, Tile("fase3").Background.Color);

        Assert.True(game.Host.ClickNow("btpaisperfil2"));
        Assert.Equal(1, Lit("fase2"));
        // Total losses are 6 for fase3, 3 for pedestre1, 2 for fase5 and 1 for fase7, and three
        // lessons are marked, so fase7 misses out. The ordering only makes the comparison
        // independent of the tiles' order on the road.
        Assert.Equal(new[] { "fase3", "pedestre1", "fase5" }, progress.Tiles.Where(t => t.Mark.ActiveSelf).Select(t => t.Lesson.Scene).OrderBy(s => s == "fase3" ? 0 : s == "pedestre1" ? 1 : 2));
        // The red light cost 4 of the 6 losses and a car 2, so the commonest cause gives the
        // picture.
        Assert.Equal(LoseCauses.Picture(LoseCause.RedLight), Tile("fase3").MarkPicture.Icon);
        Assert.Equal(LoseCauses.Picture(LoseCause.DidNotLook), Tile("pedestre1").MarkPicture.Icon);
        Assert.False(Tile("fase7").Mark.ActiveSelf);

        // the bars: today at the right and tallest, three days ago half as tall, a day four weeks ago not shown
        var bars = progress.Bars;
        Assert.Equal(ParentProgressPicture.TallestBar, bars[^1].Size.Y, 3);
        // Bars are scaled to the longest day shown: 300 seconds against 600 gives half the height.
        Assert.Equal(ParentProgressPicture.TallestBar / 2, bars[^4].Size.Y, 3);
        Assert.Equal(ParentProgressPicture.TodayBar, bars[^1].Color);
        // The last four places are three days ago up to today; all before them must be empty,
        // including the day whose place was reused.
        Assert.Equal(new int[PlayDays.Days - 4], progress.DaySeconds.Take(PlayDays.Days - 4).ToArray());
        Assert.All(bars.Take(PlayDays.Days - 4), b => Assert.Equal(ParentProgressPicture.ShortestBar, b.Size.Y, 3));

        // the table shows the shown child's figures, one tap away
        Assert.True(game.Host.ClickNow("btpaistabela"));
        Assert.True(Page(game).ShowsTable);
        // The second child's best is 1 and the first child's is 3, so this figure shows whose
        // table it is.
        Assert.Equal("1", game.World.Find("linhafase2")!.Child("melhor")!.Get<UiText>()!.Text);
        Assert.True(game.Host.ClickNow("btpaistabela"));
        Assert.False(Page(game).ShowsTable);
    }

    [Fact]
    public void A_reset_forgets_the_shown_childs_progress_losses_and_days_and_nothing_of_the_others()
    {
        var file = File(("fase1", 2), ("perdeucarrofase1", 2), ("dia3", 700000), ("diasegundos3", 40), ("lingua", 2),
            ("perfil2", 2), ("p2.fase1", 2), ("p2.perdeusinalfase3", 5), ("p2.dia4", 700001), ("p2.diasegundos4", 90), ("p2.lingua", 6), ("p2.carro", 3),
            ("volumevoz", 30));
        var game = OpenPage(file);
        Assert.True(game.Host.ClickNow("btpaisperfil2"));
        Assert.True(game.Host.ClickNow("btapagar"));
        Assert.True(game.Host.ClickNow("btconfirmarapagar"));
        game.Host.Step();
        // Lesson and primeira keys are left out because the menu, opened again, may write its
        // starting ones. Of the rest only choices survive; the loss count and the day keys must be
        // gone.
        Assert.Equal(new[] { "p2.carro=3", "p2.lingua=6" }, Keys(file, "p2.").Where(k => !k.StartsWith("p2.fase", StringComparison.Ordinal) && !k.StartsWith("p2.primeira", StringComparison.Ordinal)));
        Assert.True(file.GetInt("p2.fase1") <= SettingsKeys.Unlocked, "the second child's first lesson is open again, not completed");
        Assert.Equal((2, 2, 40, 2, 30), (file.GetInt("fase1"), file.GetInt("perdeucarrofase1"), file.GetInt("diasegundos3"), file.GetInt("lingua"), file.GetInt("volumevoz")));
        // Unlike a removal, a reset leaves the child its place in the family.
        Assert.Equal(2, file.GetInt("perfil2"));
    }
}
