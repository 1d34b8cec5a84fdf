using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class BrakeTests
{
    private const string O = freiar.ArmedTag;
    private const string L = freiar.DisarmedTag;

    /// <summary>Which bumps the brake disarms while held, per lesson; every bump starts armed.</summary>
    public static TheoryData<string, string[]> HeldTags => new()
    {
        { "fase8", new[] { L, L, L, O, O, O } },
        { "fase9", new[] { L, L, L, L, L, L } },
        { "fase10", new[] { O, O, O, O, O, O } },
        { "fase11", new[] { O, O, O, O, O, O } },
        { "fase12", new[] { L, O, O, O, O, O } },
    };

    [Theory]
    [MemberData(nameof(HeldTags))]
    public void Holding_disarms_the_lessons_bumps_and_releasing_arms_them(string scene, string[] whileHeld)
    {
        var game = LessonGame.Open(scene, BrakeFixture.Build);
        BrakeFixture.StartLesson(game);
        game.Host.Press("btfreiar");
        game.Host.Run(3);
        Assert.Equal(whileHeld, BrakeFixture.BumpTags(game));

        // Whatever a bump was tagged in between, the brake puts the lesson's bumps back as it says in every frame.
        foreach (var name in BrakeFixture.BumpNames) game.World.Find(name)!.Tag = "Untagged";
        game.Host.Step();
        var heldAgain = whileHeld.Select(t => t == L ? L : "Untagged").ToArray();
        Assert.Equal(heldAgain, BrakeFixture.BumpTags(game));

        game.Host.Release("btfreiar");
        game.Host.Step();
        var released = whileHeld.Select(t => t == L ? O : "Untagged").ToArray();
        Assert.Equal(released, BrakeFixture.BumpTags(game));
    }

    [Fact]
    public void Holding_lights_the_brake_lights_slows_the_display_and_quietens_the_engine_until_released()
    {
        var game = LessonGame.Open("fase10", BrakeFixture.Build);
        var engine = BrakeFixture.Engine(game);
        var sound = engine.Get<AudioSource>()!;
        BrakeFixture.StartLesson(game);
        Assert.True(engine.ActiveSelf);
        Assert.True(sound.IsPlaying);
        Assert.Equal(BrakeFixture.EngineVolumeAtStart, sound.Volume);   // as the scene set it until the brake is first used
        Assert.Equal("40", BrakeFixture.SpeedText(game));

        game.Host.Press("btfreiar");
        game.Host.Step();
        Assert.True(freiar.pertou);
        Assert.True(BrakeFixture.Brake(game)._pressed);
        Assert.True(BrakeFixture.BrakeLightsOn(game));
        Assert.Equal("20", BrakeFixture.SpeedText(game));
        Assert.Equal(0.1f, sound.Volume);
        Assert.True(engine.ActiveSelf);            // switched off by the press, on again by the same frame
        Assert.True(sound.IsPlaying);

        game.Host.Release("btfreiar");
        game.Host.Step();
        Assert.False(freiar.pertou);
        Assert.False(BrakeFixture.Brake(game)._pressed);
        Assert.True(BrakeFixture.BrakeLightsOff(game));
        Assert.Equal("40", BrakeFixture.SpeedText(game));
        Assert.Equal(0.2f, sound.Volume);
        Assert.True(sound.IsPlaying);
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 30)]
    public void Holding_moves_the_car_by_the_brakes_speed_even_behind_the_start_card(float frameTime, int framesPerSecond)
    {
        var game = LessonGame.Open("fase8", BrakeFixture.Build, frameTime: frameTime);
        game.At(100);
        Assert.True(game.IsActive("comeco"));
        game.Host.Press("btfreiar");
        game.Host.Run(framesPerSecond);            // one second
        Assert.InRange(game.PlayerX, 100 + BrakeFixture.BrakeSpeed - 0.1f, 100 + BrakeFixture.BrakeSpeed + 0.1f);
        Assert.Equal(game.PlayerX, BrakeFixture.Brake(game).x);
        Assert.False(BrakeFixture.Engine(game).ActiveSelf);   // silent while the start card is up

        game.Host.Release("btfreiar");
        game.Host.Step();
        float releasedAt = game.PlayerX;
        game.Host.Run(10);
        Assert.Equal(releasedAt, game.PlayerX);
    }

    [Fact]
    public void Once_the_lesson_is_over_the_brake_neither_moves_the_car_nor_holds_and_the_engine_is_silent()
    {
        var game = LessonGame.Open("fase8", BrakeFixture.Build);
        BrakeFixture.StartLesson(game);
        game.Host.Press("btfreiar");
        game.Host.Step();
        game.At(TouchAt(BrakeFixture.BumpX[3]));   // "fase8" has three bumps: the brake leaves a fourth armed
        Assert.True(controlecarro.acabou);
        float x = game.PlayerX;
        game.Host.Run(10);
        Assert.Equal(x, game.PlayerX);
        Assert.False(BrakeFixture.Engine(game).ActiveSelf);
        Assert.Equal(new[] { L, L, L, O, O, O }, BrakeFixture.BumpTags(game));   // still disarmed while held

        game.Host.Release("btfreiar");
        game.Host.Step();
        game.Host.Press("btfreiar");
        game.Host.Step();
        Assert.False(freiar.pertou);
        Assert.False(BrakeFixture.Brake(game)._pressed);
        Assert.True(BrakeFixture.BrakeLightsOn(game));   // the lights still answer the press
        Assert.Equal("40", BrakeFixture.SpeedText(game));
        Assert.False(BrakeFixture.Engine(game).ActiveSelf);
    }

    /// <summary>Where the car's box first meets each bump's box, coming along +x.</summary>
    private static float TouchAt(float bumpX) => bumpX - Content.Prefabs.SpeedBumps.TouchReach + 0.5f;

    [Theory]
    [InlineData("fase8", 0, true)]     // held over the bump: nothing happens
    [InlineData("fase8", 0, false)]    // not held: touching an armed bump loses
    [InlineData("fase9", 5, true)]
    [InlineData("fase12", 0, true)]
    [InlineData("fase12", 1, false)]   // "fase12" knows only its first bump; the others stay as the scene set them
    public void A_bump_loses_when_touched_without_the_brake(string scene, int bump, bool braking)
    {
        var game = LessonGame.Open(scene, BrakeFixture.Build);
        BrakeFixture.StartLesson(game);
        if (braking) game.Host.Press("btfreiar");
        game.Host.Step();
        game.At(TouchAt(BrakeFixture.BumpX[bump]));
        game.Host.Step();
        Assert.Equal(!braking, controlecarro.acabou);
    }

    [Fact]
    public void Releasing_just_before_a_bump_arms_it_again()
    {
        var game = LessonGame.Open("fase8", BrakeFixture.Build);
        BrakeFixture.StartLesson(game);
        game.Host.Press("btfreiar");
        game.At(TouchAt(BrakeFixture.BumpX[1]) - 3);     // braked all the way up to it
        game.Host.Release("btfreiar");
        game.Host.Step();
        game.At(TouchAt(BrakeFixture.BumpX[1]));
        game.Host.Step();
        Assert.True(controlecarro.acabou);
    }
}
