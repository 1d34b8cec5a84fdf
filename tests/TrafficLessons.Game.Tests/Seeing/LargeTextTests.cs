using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Panels;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Seeing;

/// <summary>
/// Large text ("textogrande"): the start card's and the end cards' texts are a step larger than the
/// cards lay them out; stored as anything but 1 they keep their size; a change shows in the next frame.
/// (That they still fit their boxes in every language is drawn and measured in a window test.)
/// </summary>
[Collection(GameCollection.Name)]
public class LargeTextTests
{
    /// <summary>The cards' texts and the size each is laid out with.</summary>
    private static readonly (string Name, float Size)[] CardTexts =
    [
        ("titulo", 80), ("descricao", 50), ("numerotematxt", 60), ("perdeutxt", 66), ("ganhoutxt", 80), ("placar", 64),
    ];

    public static TheoryData<int?, float> Stored => new()
    {
        { null, 1f },
        { 0, 1f },
        { 1, LargerText.Step },
        { 2, 1f },
        { int.MinValue, 1f },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_cards_texts_are_a_step_larger_only_with_large_text_chosen(int? stored, float step)
    {
        var d = stored is int v
            ? LessonDriver.Open("fase20", 1, LessonDriver.SixtyFrames, (SettingsKeys.LargeText, v))
            : LessonDriver.Open("fase20");
        d.Host.Step();
        OpenEndCards(d.World);
        d.Host.Step();
        foreach (var (name, size) in CardTexts)
            Assert.Equal(size * step, Text(d.World, name).FontSize, 3);
    }

    [Fact]
    public void Choosing_large_text_shows_on_the_start_card_in_the_next_frame_and_back()
    {
        var d = LessonDriver.Open("fase1");
        d.Host.Step();
        var title = Text(d.World, "titulo");
        Assert.Equal(80, title.FontSize);
        d.Settings.SetInt(SettingsKeys.LargeText, 1);
        d.Host.Step();
        Assert.Equal(80 * LargerText.Step, title.FontSize, 3);
        d.Settings.SetInt(SettingsKeys.LargeText, 0);
        d.Host.Step();
        Assert.Equal(80, title.FontSize);
    }

    [Fact]
    public void A_steady_start_card_with_large_text_allocates_nothing()
    {
        var d = LessonDriver.Open("fase1", 1, LessonDriver.SixtyFrames, (SettingsKeys.LargeText, 1));
        d.Wait(0.5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        d.Wait(0.5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void OpenEndCards(World world)
    {
        world.FindIncludingInactive("ganhou")!.SetActive(true);
        world.FindIncludingInactive("perdeu")!.SetActive(true);
    }

    private static UiText Text(World world, string name) => world.FindIncludingInactive(name)!.Get<UiText>()!;
}
