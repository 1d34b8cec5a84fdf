/*
 * Checks how animators and audio sources advance as the host steps frames. Each test builds a
 * one-scene world through the fixture, keeps the component that the scene setup creates, then
 * steps the host and reads the component's state. The animator tests follow a small panel from a
 * trigger through a timed clip to its resting state. The audio tests cover clip length, looping
 * and starting with the object's activation.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public class AnimationAndAudioTests
{
    /// <summary>
    /// A panel that waits in "fora", slides in from x = -1000 over half a second and rests in
    /// "dentro". The trigger "entrou" leads to "entrando"; the transition out of it names no
    /// trigger and is taken when the clip ends.
    /// </summary>
    private static AnimatorController Panel() => AnimatorController.Single("fora",
        new[]
        {
            new AnimatorState("fora"),
            new AnimatorState("entrando", new AnimationClip("entrando", 0.5f, false,
                new Track("", AnimatedProperty.LocalPosition, new Key(0, new Vector3(-1000, 0, 0)), new Key(0.5f, Vector3.Zero)))),
            new AnimatorState("dentro"),
        },
        new AnimatorTransition(null, "entrando", "entrou"),
        new AnimatorTransition("entrando", "dentro"));

    [Fact]
    public void A_trigger_starts_a_state_whose_clip_moves_the_object_then_the_state_moves_on_at_its_end()
    {
        Animator? anim = null;
        var (world, host) = Fixture.Make(("a", w => anim = w.CreateObject("painel").Add<Animator>(a => a.Controller = Panel())));
        host.Step();
        Assert.Equal("fora", anim!.CurrentStateName());
        anim.SetTrigger("entrou");
        host.Step();
        Assert.Equal("entrando", anim.CurrentStateName());
        // Taking the transition uses the trigger up, otherwise the slide could start over.
        Assert.False(anim.IsTriggerSet("entrou"));
        // Just longer than the clip's 0.5 s, so the end of the clip falls within these frames.
        host.RunSeconds(0.6);
        Assert.Equal("dentro", anim.CurrentStateName());
        // "dentro" has no clip, so the object stays where the last key left it.
        Assert.Equal(Vector3.Zero, anim.Transform.LocalPosition);
    }

    [Fact]
    public void A_disabled_animator_holds_its_state_and_pose()
    {
        Animator? anim = null;
        var (_, host) = Fixture.Make(("a", w => anim = w.CreateObject("painel").Add<Animator>(a => a.Controller = Panel())));
        anim!.SetTrigger("entrou");
        host.Run(5);
        anim.Enabled = false;
        var pose = anim.Transform.LocalPosition;
        // A running animator would reach the end of the half-second clip within this time and move
        // on to "dentro".
        host.RunSeconds(1);
        Assert.Equal("entrando", anim.CurrentStateName());
        Assert.Equal(pose, anim.Transform.LocalPosition);
    }

    [Fact]
    public void A_source_plays_for_its_clip_length_and_a_looping_one_goes_on()
    {
        var clip = AudioClip.FromSamples("ding", new float[2205], 22050); // 0.1 s
        AudioSource? once = null, looping = null;
        var (_, host) = Fixture.Make(("a", w =>
        {
            once = w.CreateObject("a").Add<AudioSource>(s => s.Clip = clip);
            looping = w.CreateObject("b").Add<AudioSource>(s => { s.Clip = clip; s.Loop = true; });
        }));
        once!.Play();
        looping!.Play();
        // Four frames end within the clip's 0.1 s and six go past it, so the stop is pinned down
        // to a frame or two.
        host.Run(4);
        Assert.True(once.IsPlaying);
        host.Run(2);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_on_activation_starts_each_time_its_object_turns_on_and_stops_when_off()
    {
        var clip = AudioClip.FromSamples("motor", new float[22050], 22050);
        AudioSource? motor = null;
        var (_, host) = Fixture.Make(("a", w =>
        {
            var o = w.CreateObject("somcarro");
            // Switched off before the source is added, so that adding it doesn't count as an
            // activation.
            o.SetActive(false);
            motor = o.Add<AudioSource>(s => { s.Clip = clip; s.Loop = true; s.PlayOnActivate = true; });
        }));
        Assert.False(motor!.IsPlaying);
        motor.GameObject.SetActive(true);
        // Playback starts within SetActive itself, with no frame stepped in between.
        Assert.True(motor.IsPlaying);
        Assert.Equal(1, motor.PlayCount);
        motor.GameObject.SetActive(false);
        Assert.False(motor.IsPlaying);
        motor.GameObject.SetActive(true);
        // PlayCount counts starts and isn't reset by a stop, so 2 shows that the second activation
        // began playback anew.
        Assert.Equal(2, motor.PlayCount);
    }
}

public class PlayOnActivateTests
{
    [Fact]
    public void A_source_created_active_and_set_to_play_on_activation_starts_with_its_scene()
    {
        var clip = AudioClip.FromSamples("musica", new float[22050], 22050);
        AudioSource? music = null;
        var (_, host) = Fixture.Make(("a", w => music = w.CreateObject("musica").Add<AudioSource>(s => { s.Clip = clip; s.Loop = true; s.PlayOnActivate = true; })));
        // No frame has run yet, so the sound must have started while the scene was loaded.
        Assert.True(music!.IsPlaying);
        host.Run(3);
        // Later frames must not start it again.
        Assert.Equal(1, music.PlayCount);
    }
}
