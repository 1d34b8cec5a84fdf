/*
 * Checks what a lesson shows between its opening and the first press of the drive button. The
 * tests open a real lesson scene through LessonDriver, step the headless host, then look up
 * objects by name and read their components. The start card stays up until ClickStart, so checks
 * on the card come before that call and checks on the pointing hand come after it. What a lesson
 * remembers, such as tries or the first press, is read back from the driver's settings.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Hints;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>The start panel shows the rule as a picture a child can read, and the first play points at the drive button.</summary>
[Collection(GameCollection.Name)]
public class StartPanelTests
{
    [Theory]
    [InlineData("fase1", "stop-sign", "1 / 2")]
    [InlineData("fase4", "crosswalk", "2 / 2")]
    [InlineData("fase6", "traffic-light", "2 / 3")]
    [InlineData("pedestre3", "eye-left", "1 / 2")]
    [InlineData("pedestre6", "parked-cars", null)]
    public void The_start_panel_shows_the_topic_picture_and_the_lessons_number_within_its_topic(string scene, string icon, string? number)
    {
        var d = LessonDriver.Open(scene);
        d.Host.Step();
        Assert.Equal(icon, d.World.Find("temafigura")!.Get<UiImage>()!.Icon);
        // The lookup stops at a missing object, so the null expected for "pedestre6" is met when
        // no number is on the panel, while "fase1" must read "1 / 2".
        Assert.Equal(number, d.World.Find("numerotematxt")?.Get<UiText>()!.Text);
        Assert.True(d.World.IsReachable(d.World.Find("btouvir")!));
    }

    [Theory]
    [InlineData("fase1")]
    [InlineData("fase9")]
    [InlineData("pedestre3")]
    public void The_start_cards_home_button_goes_back_to_the_menu_and_counts_no_try(string scene)
    {
        var d = LessonDriver.Open(scene);
        d.Host.Run(3);
        // The button must exist and yet be out of reach, so being covered passes but being absent
        // does not.
        Assert.False(d.World.IsReachable(d.World.Find("btpausa")!), "the pause button is under the start card");
        Assert.True(d.Host.ClickNow(LessonStage.StartCardHome));
        d.Host.Step();
        Assert.Equal("menu", d.World.ActiveScene.Name);
        Assert.Equal(0, d.Settings.GetInt(LessonRecords.TriesPrefix + LessonCatalogue.Get(scene).Key));
    }

    [Fact]
    public void The_start_cards_home_button_goes_with_the_card()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        // Inactive objects are searched too, so a button that was merely hidden would fail here.
        Assert.Null(d.World.FindIncludingInactive(LessonStage.StartCardHome));
        Assert.Equal("fase1", d.World.ActiveScene.Name);
    }

    [Fact]
    public void Hear_again_plays_the_spoken_instruction_from_its_start()
    {
        var d = LessonDriver.Open("fase1");
        var prompt = d.World.FindIncludingInactive("instrucao")!.Get<AudioSource>()!;
        // Waiting 1.5 s takes playback beyond 1 s, so a position under 0.1 s after the click can
        // only come from a restart.
        d.Wait(1.5);
        Assert.True(prompt.IsPlaying);
        Assert.True(prompt.PlaybackTime > 1f);
        int plays = prompt.PlayCount;
        Assert.True(d.Host.ClickNow("btouvir"));
        Assert.True(prompt.IsPlaying);
        Assert.True(prompt.PlaybackTime < 0.1f, $"the prompt starts again (at {prompt.PlaybackTime} s)");
        Assert.Equal(plays + 1, prompt.PlayCount);
    }

    [Fact]
    public void On_a_first_play_a_hand_points_at_the_drive_button_until_it_is_pressed_and_never_again()
    {
        var d = LessonDriver.Open("fase2");
        var hint = d.World.FindIncludingInactive("interface")!.Get<HandHint>()!;
        d.Host.Run(5);
        Assert.False(hint.Showing, "the hand waits until the start panel has gone");
        d.ClickStart();
        d.Host.Run(2);
        Assert.True(hint.Showing);
        Assert.True(d.World.IsReachable(d.World.Find(LessonDriver.DriveButton)!), "the hand does not cover the drive button");
        // Two idle seconds show that the hand does not leave on a timer.
        d.Wait(2);
        Assert.True(hint.Showing, "the hand stays until the button is pressed");
        d.Hold();
        d.Host.Run(2);
        Assert.False(hint.Showing);
        Assert.Equal(1, d.Settings.GetInt("tocoufase2"));

        // The second opening starts with the mark the first press stored, so the hand must stay
        // away even with the drive button still unpressed.
        var again = LessonDriver.Open("fase2", 1, LessonDriver.SixtyFrames, ("tocoufase2", 1));
        again.ClickStart();
        again.Wait(1);
        Assert.False(again.World.FindIncludingInactive("interface")!.Get<HandHint>()!.Showing);
    }
}
