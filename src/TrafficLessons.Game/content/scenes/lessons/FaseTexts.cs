using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// The lesson texts of a scene (<see cref="linguagem"/>): the title, instruction and panel texts in the
/// chosen language, the spoken instruction while the start panel is up, the running sound lowered
/// under it, and the stop-sign faces in the language's material (up to seven).
/// </summary>
internal static class FaseTexts
{
    public static linguagem Add(IntersectionLesson lesson, IReadOnlyList<MeshHolder>? signFaces = null)
    {
        var world = lesson.World;
        var scene = lesson.Scene;
        var holder = world.Object("linguagem", Vector3.Zero, scene.Canvas);
        var prompt = world.Object("instrucao", Vector3.Zero, holder).Add<AudioSource>();
        var faces = signFaces ?? Array.Empty<MeshHolder>();
        if (faces.Count > 7) throw new ArgumentException("the lesson texts dress at most seven stop signs", nameof(signFaces));
        MeshHolder? Face(int i) => i < faces.Count ? faces[i] : null;
        return holder.Add<linguagem>(l =>
        {
            l.titulo = scene.Title;
            l.descricao = scene.Instruction;
            l.perdeu = scene.LoseText;
            l.ganhou = scene.WinText;
            l.instrucao = prompt;
            l.carroligado = scene.RunningSound;
            l.paremesh1 = Face(0);
            l.paremesh2 = Face(1);
            l.paremesh3 = Face(2);
            l.paremesh4 = Face(3);
            l.paremesh5 = Face(4);
            l.paremesh6 = Face(5);
            l.paremesh7 = Face(6);
        });
    }
}
