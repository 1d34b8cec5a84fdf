/*
 * Opens every lesson in the catalogue in Portuguese and checks that it waits behind its start
 * panel with a player in place, an empty error log and a start button that closes the panel. The
 * catalogue supplies the cases, so a lesson added there is tested without a change here.
 */
using TrafficLessons.Game.Lessons;
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public class EveryLessonSceneTests
{
    public static TheoryData<string> Lessons() => new(LessonCatalogue.All.Select(l => l.Scene));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_lesson_opens_behind_its_start_panel_with_its_texts_in_the_chosen_language(string scene)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(new[] { new KeyValuePair<string, int>("lingua", Languages.Portuguese) }),
            StartScene = scene,
            Log = new ErrorLog { EchoToConsole = false },
        });
        var host = new HeadlessHost(world);
        host.Run(3);

        Assert.NotNull(world.Find("comeco"));
        Assert.NotNull(world.Find("btcomecar"));
        Assert.NotNull(world.FindWithTag("player"));
        var title = world.Find("titulo")!.Get<UiText>()!.Text;
        // A lesson without a row in the text table skips the title and prompt checks but still has
        // to pass the others.
        if (LessonTextTable.TryGetRow(Languages.Portuguese, scene, out var row))
        {
            Assert.Equal(row.Title, title);
            Assert.Contains(world.AllAudioSources, s => s.IsPlaying && s.Clip?.Name == row.PromptKey);
        }
        // Read before the click, so it covers opening the scene and not the start of the lesson.
        Assert.Empty(world.Log.Lines);

        Assert.True(host.ClickNow("btcomecar"));
        Assert.True(host.RunUntil(() => world.Find("comeco") is null, 3));
    }
}
