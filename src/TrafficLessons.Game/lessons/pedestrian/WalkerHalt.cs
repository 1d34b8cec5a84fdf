using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// Once the pedestrian lesson is over the walker stands still at once, even with the walk button held:
/// its legs go to the standing pose. (The walk button already stops moving it.)
/// </summary>
public sealed class WalkerHalt : Behaviour
{
    public Animator? Walker;

    public override void Update()
    {
        if (!personagemcontroler.acabou || Walker is null) return;
        Walker.ResetTrigger(carro.WalkTrigger);
        Walker.SetTrigger(carro.StandTrigger);
    }
}
