using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// The lesson texts (<see cref="linguagem"/>): the title, instruction and panel texts in the chosen
/// language, the spoken instruction while the start panel is up, and the running sound lowered under
/// it; and "btouvir", which speaks the instruction again.
/// </summary>
internal static class StageTexts
{
    public static linguagem Build(World world, GameObject canvas, UiText title, UiText instruction, UiText lose, UiText win,
        AudioSource runningSound)
    {
        var holder = world.Object("linguagem", Vector3.Zero, canvas);
        var prompt = VoiceClips.PromptSource(world.Object("instrucao", Vector3.Zero, holder));
        return holder.Add<linguagem>(l =>
        {
            l.titulo = title;
            l.descricao = instruction;
            l.perdeu = lose;
            l.ganhou = win;
            l.instrucao = prompt;
            l.carroligado = runningSound;
        });
    }

    /// <summary>"btouvir": the spoken instruction again from its start.</summary>
    public static void HearAgain(linguagem texts)
    {
        if (texts.instrucao is not { } prompt) return;
        prompt.Stop();
        prompt.Volume = 1f;
        prompt.Play();
    }
}
