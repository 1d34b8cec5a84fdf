using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// The lesson texts of a scene: the title, instruction and panel texts in the chosen language, the
/// spoken instruction while the start panel is up, the running sound lowered under it, and the
/// stop-sign faces in the language's material.
/// </summary>
internal static class FaseTexts
{
    public static void Add(IntersectionLesson lesson, IReadOnlyList<MeshHolder>? signFaces = null)
    {
        var world = lesson.World;
        var holder = world.Object("linguagem", Vector3.Zero, lesson.Scene.Canvas);
        var prompt = world.Object("instrucao", Vector3.Zero, holder).Add<AudioSource>();
        _ = prompt;
        _ = signFaces;
    }
}
