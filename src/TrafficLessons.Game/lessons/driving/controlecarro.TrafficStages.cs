using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The traffic stages of the car lesson controller: what the lesson sends as the car goes along.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// Every copy the lesson's stages send is built with the scene: each template as often as the
    /// stages send it, and each oncoming model as often as the stages send an oncoming car of any model.
    /// </summary>
    public override void Created()
    {
        base.Created();
        var plan = PlanOfLesson;
        var copies = new int[Enum.GetValues<StageTemplate>().Length];
        int oncoming = 0;
        foreach (var stage in new[] { plan.Stage1, plan.Stage2, plan.Stage3, plan.SecondWalker })
            foreach (var send in stage?.Sends ?? [])
            {
                if (send.Kind == StageSendKind.Copy) copies[(int)send.Template]++;
                if (send.Kind == StageSendKind.OncomingCar) oncoming++;
            }
        for (int i = 0; i < copies.Length; i++) Prepare(TemplateOf((StageTemplate)i), copies[i]);
        Prepare(carroia1, oncoming); Prepare(carroia2, oncoming); Prepare(carroia3, oncoming); Prepare(carroia4, oncoming);
        Prepare(carroia5, oncoming); Prepare(carroia6, oncoming); Prepare(carroia7, oncoming); Prepare(carroia8, oncoming);
    }

    /// <summary>
    /// A stage fires once, in the first frame the car is past its line while its flag is clear: it
    /// sends its copies in order and sets the flag. A lesson without the stage leaves the flag clear.
    /// </summary>
    private void RunStage(TrafficStage? stage, ref bool setOff, float px)
    {
        if (setOff || stage is null || px <= stage.Line) return;
        foreach (var send in stage.Sends) Send(send);
        setOff = true;
    }

    /// <summary>The plan's second pedestrian (with its oncoming car), on its own line; it arms its crosswalk watch.</summary>
    private void SendSecondWalker(float px) => RunStage(_plan.SecondWalker, ref ped6, px);

    private void Send(in StageSend send)
    {
        switch (send.Kind)
        {
            case StageSendKind.Copy:
                CopyFacing(TemplateOf(send.Template), send.At, send.Heading);
                break;
            case StageSendKind.OncomingCar:
                CopyFacing(RandomOncomingCar(), send.At, send.Heading);
                break;
            case StageSendKind.Light2Clock:
                Traffic.semaforo.tempo2 = send.Seconds;
                break;
        }
    }

    /// <summary>The template this controller holds for a role of its plan's stages; null while the scene has not set it.</summary>
    public Template? TemplateOf(StageTemplate template) => template switch
    {
        StageTemplate.carrov1 => carrov1,
        StageTemplate.carrov2 => carrov2,
        StageTemplate.carrov3 => carrov3,
        _ => pedestresubir,
    };

    /// <summary>One of the eight oncoming cars, picked at random.</summary>
    private Template? RandomOncomingCar() =>
        OncomingCarChoice.Pick(RandomRange(OncomingCarChoice.FirstRoll, OncomingCarChoice.EndRoll),
            carroia1, carroia2, carroia3, carroia4, carroia5, carroia6, carroia7, carroia8);

    private void CopyFacing(Template? template, Vector3 position, float heading)
    {
        if (template is null)
        {
            Log.Error($"controlecarro in \"{m_Scene.Name}\": a template for a copy at {position} is not set");
            return;
        }
        var copy = Copy(template, position);
        copy.Transform.EulerAngles = new Vector3(0f, heading, 0f);
    }
}
