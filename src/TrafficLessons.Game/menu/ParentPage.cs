using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>The texts of one lesson's row on the parents' page.</summary>
public sealed class ParentPageRow
{
    public required LessonDefinition Lesson { get; init; }
    public required UiText BestStars { get; init; }
    public required UiText Tries { get; init; }
    public required UiText Wins { get; init; }
    public required UiText TimePlayed { get; init; }
}

/// <summary>
/// The parents' page: every lesson with its best stars, how many times it was tried and won and the
/// time played, read from the settings each time the page opens; and the reset of all progress,
/// which asks first. A confirmed reset opens the menu again from a fresh start.
/// </summary>
public sealed class ParentPage : Behaviour
{
    public GameObject? pagina;
    public GameObject? confirmacao;
    public AudioSource? clique;
    public IReadOnlyList<ParentPageRow> linhas = [];

    public bool IsOpen => pagina is { ActiveSelf: true };
    public bool IsAsking => confirmacao is { ActiveSelf: true };

    public void Open()
    {
        foreach (var row in linhas)
        {
            var record = LessonRecords.Read(Settings, row.Lesson);
            row.BestStars.Text = record.BestStars.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Tries.Text = record.Tries.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Wins.Text = record.Wins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.TimePlayed.Text = LessonRecord.Duration(record.Seconds);
        }
        confirmacao?.SetActive(false);
        pagina?.SetActive(true);
        clique?.Play();
    }

    public void Close()
    {
        pagina?.SetActive(false);
        clique?.Play();
    }

    public void AskReset()
    {
        confirmacao?.SetActive(true);
        clique?.Play();
    }

    public void KeepProgress()
    {
        confirmacao?.SetActive(false);
        clique?.Play();
    }

    public void ResetProgress()
    {
        if (!IsAsking) return;
        LessonRecords.ResetProgress(Settings);
        clique?.Play();
        LoadScene(SceneNames.Menu);
    }
}
