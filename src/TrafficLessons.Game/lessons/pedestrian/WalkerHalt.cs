using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// Once the pedestrian lesson is over the walker stands still at once, even with the walk button held:
/// its legs go to the standing pose. (The walk button already stops moving it.)
/// </summary>
public sealed class WalkerHalt : Behaviour
{
    public Animator? personagem;

    public override void Update()
    {
        if (!personagemcontroler.acabou || personagem is null) return;
        personagem.ResetTrigger(carro.WalkTrigger);
        personagem.SetTrigger(carro.StandTrigger);
    }
}
