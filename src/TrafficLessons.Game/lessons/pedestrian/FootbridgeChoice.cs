using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// The footbridge button, an arrow towards the bridge: it shows in the stretch before each bridge's
/// stairs while the child has not chosen it yet and the lesson goes on; a tap takes that bridge.
/// </summary>
public sealed class FootbridgeChoice : Behaviour
{
    public const string ButtonName = "btpassarela";

    public FootbridgeWalk? walk;
    public GameObject? button;

    public override void Update()
    {
        if (walk is null || button is null) return;
        bool open = !personagemcontroler.acabou && walk.ChoiceAt(Transform.Position.X) >= 0;
        if (button.ActiveSelf != open) button.SetActive(open);
    }
}
