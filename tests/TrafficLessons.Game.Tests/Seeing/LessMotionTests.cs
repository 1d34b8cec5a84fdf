/*
 * Checks that the stored reduced-motion choice stops decorative movement while the events behind
 * it still happen: the padlock rattles, the crash star shows, the car body rises. The tests share
 * no state; each opens its own lesson or menu game, with the choice stored beforehand or switched
 * partway through. Each then steps the game to the moment the motion would begin and compares
 * positions or rotations between frames. Where a motion has to start by itself, a bounded wait
 * comes first, because sampling too early would find stillness under any setting.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Hints;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Results;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Experience;
using TrafficLessons.Game.Tests.Menu;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Seeing;

/// <summary>
/// Less motion ("menosmovimento"): confetti lies still, a locked tile does not wiggle, a crash does not
/// shake the view; stored as anything but 1 (never written, 0, a hand-edited 7 or -1) the motion stays.
/// A change shows from the next frame, also in the middle of the motion.
/// </summary>
[Collection(GameCollection.Name)]
public class LessMotionTests
{
    /// <summary>
    /// The second column is the stillness expected. Only an exact 1 gives true, so a check such as
    /// "not zero" in the game would fail on the 7 and -1 rows.
    /// </summary>
    public static TheoryData<int?, bool> Stored => new()
    {
        { null, false },
        { 0, false },
        { 1, true },
        { 7, false },
        { -1, false },
    };

    /// <summary>
    /// Null becomes an empty list, so the key is absent from the settings the game opens with,
    /// which is a different case from a stored 0.
    /// </summary>
    private static (string, int)[] Store(int? value) => value is int v ? [(SettingsKeys.ReducedMotion, v)] : [];

    [Theory]
    [MemberData(nameof(Stored))]
    public void Confetti_falls_or_lies_still(int? stored, bool still)
    {
        var d = LessonDriver.Open("fase1", 1, LessonDriver.SixtyFrames, Store(stored));
        WinResultsTests.PlayCarefully(d);
        var confetti = d.World.FindIncludingInactive("confete")!.Get<Confetti>()!;
        Assert.True(d.RunUntil(() => confetti.Falling > 0, 3));
        d.Host.Step();
        // ToArray copies the positions now; a lazy query would be read after the wait and compare
        // the later positions with themselves.
        var before = confetti.Pieces.Select(p => p.Transform.Position).ToArray();
        d.Wait(0.5);
        var after = confetti.Pieces.Select(p => p.Transform.Position).ToArray();
        // SequenceEqual is exact and covers all pieces in order, so a single piece that moved in
        // the half second counts as motion.
        Assert.Equal(still, before.SequenceEqual(after));
        if (still)
            Assert.All(after, p =>
            {
                // along the top, between the points display (to x -630) and the pause button (from 770), above the card
                Assert.InRange(p.Y, Confetti.StillTop - 3 * Confetti.StillRowGap, UiElement.CanvasHeight / 2f);
                // The limit is symmetric, and the left side sets it: 615 stays 15 clear of the
                // points display at -630, and so well short of the button at 770.
                Assert.InRange(p.X, -615f, 615f);
            });
    }

    [Fact]
    public void Choosing_less_motion_while_confetti_falls_stills_it_in_the_next_frame_and_back()
    {
        var d = LessonDriver.Open("fase1");
        WinResultsTests.PlayCarefully(d);
        var confetti = d.World.FindIncludingInactive("confete")!.Get<Confetti>()!;
        Assert.True(d.RunUntil(() => confetti.Falling > 0, 3));
        d.Settings.SetInt(SettingsKeys.ReducedMotion, 1);
        d.Host.Step();
        var still = confetti.Pieces.Select(p => p.Transform.Position).ToArray();
        d.Host.Step();
        // The step after the change is already the still one, so the frame that follows must match
        // it exactly, with no settling allowed.
        Assert.Equal(still, confetti.Pieces.Select(p => p.Transform.Position).ToArray());
        d.Settings.SetInt(SettingsKeys.ReducedMotion, 0);
        d.Host.Step();
        Assert.NotEqual(still, confetti.Pieces.Select(p => p.Transform.Position).ToArray());
    }

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_locked_tile_wiggles_or_stays_with_its_rattle(int? stored, bool still)
    {
        var settings = new List<(string, int)> { ("primeira", 1), ("lingua", 2), ("fase1", 1) };
        settings.AddRange(Store(stored));
        var game = MenuGame.Open(settings.ToArray());
        game.Host.Run(2);
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        var tile = game.Object("btfase3");
        // The press goes to whatever element lies on top at the tile's centre, as a real touch
        // would. That element, not the tile, also carries the sound checked below.
        var cover = game.World.ElementAt(tile.Get<UiButton>()!.CanvasRect().Center)!;
        var rest = tile.Transform.LocalPosition;
        game.World.QueuePointer(PointerAction.Press, cover);
        game.World.QueuePointer(PointerAction.Release, cover);
        var seen = new List<Vector3>();
        bool rattled = false;
        // The rattle is sampled on each frame, since it may end before the loop does. The 30
        // frames must also outlast the wiggle, because the tile has to be back at its resting
        // place afterwards.
        for (int i = 0; i < 30; i++)
        {
            game.Host.Step();
            seen.Add(tile.Transform.LocalPosition);
            rattled |= cover.Get<AudioSource>()!.IsPlaying;
        }
        Assert.True(rattled, "the padlock rattles");
        Assert.Equal(still, seen.All(p => p == rest));
        Assert.Equal(rest, tile.Transform.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_crash_shakes_the_view_or_leaves_it_steady(int? stored, bool still)
    {
        var d = LessonDriver.Open("fase1", 1, LessonDriver.SixtyFrames, Store(stored));
        var bump = d.Player.Get<ContactBump>()!;
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => bump.Touched is not null, 20));
        var view = d.World.Find("camera")!;
        var follow = view.Get<CameraFollow>()!;
        var offsets = new List<Vector3>();
        for (int i = 0; i < 20; i++)
        {
            d.Host.Step();
            // Measured from the player, so that movement of the car itself is not mistaken for
            // shaking.
            offsets.Add(view.Transform.Position - d.Player.Transform.Position);
        }
        // The small tolerance absorbs rounding from subtracting world positions; a real shake has
        // to exceed it in at least one of the 20 frames.
        Assert.Equal(still, offsets.All(o => Vector3.Distance(o, follow.offset) < 1e-3f));
        Assert.Equal(!still, follow.Shaking);
        Assert.True(d.World.Find(ContactBump.StarName) is not null, "the star of the crash shows either way");
    }

    [Fact]
    public void Choosing_less_motion_in_the_middle_of_a_shake_steadies_the_view_in_the_next_frame()
    {
        var d = LessonDriver.Open("fase1");
        var bump = d.Player.Get<ContactBump>()!;
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => bump.Touched is not null, 20));
        var view = d.World.Find("camera")!;
        var follow = view.Get<CameraFollow>()!;
        d.Host.Step();
        // Proves the shake is under way before the setting changes; otherwise the steady view
        // below would prove nothing.
        Assert.True(follow.Shaking);
        d.Settings.SetInt(SettingsKeys.ReducedMotion, 1);
        d.Host.Step();
        Assert.False(follow.Shaking);
        Assert.Equal(follow.offset, view.Transform.Position - d.Player.Transform.Position);
    }

    /// <summary>Front wheels on the top of a bump: the body rises with them; with less motion it does not tip as well.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Over_a_bump_the_car_tips_or_rises_level(bool lessMotion)
    {
        var d = LessonDriver.Open("fase8", 1, LessonDriver.SixtyFrames, (SettingsKeys.ReducedMotion, lessMotion ? 1 : 0));
        d.Host.Step();
        var body = d.World.FindIncludingInactive("carroceria")!.Transform;
        // The resting pose is read after one step and before the car is moved, so both comparisons
        // below are against level ground.
        var (restTurn, restY) = (body.LocalRotation, body.LocalPosition.Y);
        // the start panel is up, so the car stays where it is put: its front axle, 10 ahead of its middle, over the bump
        var bump = d.World.Find("lombada")!.Transform.Position;
        var at = d.Player.Transform.Position;
        d.Player.Transform.Position = new Vector3(bump.X - 10, at.Y, at.Z);
        d.Host.Step();
        Assert.True(body.LocalPosition.Y > restY + 0.3f, "the body rises over the bump");
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // 0.9999 corresponds to about 1.6 degrees; a smaller tilt counts as level.
        Assert.Equal(!lessMotion, Quaternion.Dot(body.LocalRotation, restTurn) < 0.9999f);
    }

    /// <summary>The first-play hand over the drive button pulses, or stands still over it with less motion.</summary>
    [Theory]
    [MemberData(nameof(Stored))]
    public void The_first_play_hand_pulses_or_stands_still_over_its_button(int? stored, bool still)
    {
        var d = LessonDriver.Open("fase1", 1, LessonDriver.SixtyFrames, Store(stored));
        d.ClickStart();
        var hint = d.World.FindIncludingInactive("interface")!.Get<HandHint>()!;
        Assert.True(d.RunUntil(() => hint.Showing, 2));
        var hand = hint.Hand!.Transform;
        // A set keeps distinct positions only, so a count of 1 after 30 frames means the hand
        // never moved.
        var places = new HashSet<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            d.Host.Step();
            places.Add(hand.Position);
        }
        Assert.Equal(still, places.Count == 1);
    }
}
