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
    public GameObject? Page;
    public GameObject? Confirmation;
    public AudioSource? ClickSound;
    public IReadOnlyList<ParentPageRow> Rows = [];

    public bool IsOpen => Page is { ActiveSelf: true };
    public bool IsAsking => Confirmation is { ActiveSelf: true };

    public void Open()
    {
        foreach (var row in Rows)
        {
            var record = LessonRecords.Read(Settings, row.Lesson);
            row.BestStars.Text = record.BestStars.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Tries.Text = record.Tries.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Wins.Text = record.Wins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.TimePlayed.Text = LessonRecord.Duration(record.Seconds);
        }
        Confirmation?.SetActive(false);
        Page?.SetActive(true);
        ClickSound?.Play();
    }

    public void Close()
    {
        Page?.SetActive(false);
        ClickSound?.Play();
    }

    public void AskReset()
    {
        Confirmation?.SetActive(true);
        ClickSound?.Play();
    }

    public void KeepProgress()
    {
        Confirmation?.SetActive(false);
        ClickSound?.Play();
    }

    public void ResetProgress()
    {
        if (!IsAsking) return;
        LessonRecords.ResetProgress(Settings);
        ClickSound?.Play();
        LoadScene(SceneNames.Menu);
    }
}
