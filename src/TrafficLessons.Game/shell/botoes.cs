using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// The lesson's start panel: "start" slides the panel "comeco" out to the right; once its local x
/// passes 900 it is destroyed, which begins the lesson.
/// </summary>
public sealed class botoes : Behaviour
{
    public const float GoneBeyondX = 900f;

    public GameObject? comeco;
    public bool comecarb;
    public float x;
    /// <summary>Slide speed in canvas units per second.</summary>
    public float speed = 2400f;

    public void comecar()
    {
        if (comeco is null || comeco.IsRemoved) return;
        comecarb = true;
    }

    public override void Update()
    {
        if (!comecarb || comeco is null || comeco.IsRemoved) return;
        var local = comeco.Transform.LocalPosition;
        x = local.X + speed * DeltaTime;
        comeco.Transform.LocalPosition = new System.Numerics.Vector3(x, local.Y, local.Z);
        if (comeco.Transform.LocalPosition.X > GoneBeyondX)
        {
            comecarb = false;
            Remove(comeco);
        }
    }
}
