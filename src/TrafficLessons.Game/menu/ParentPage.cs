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

/// <summary>One child's tab along the top of the parents' page.</summary>
public sealed class ParentPageTab
{
    public required int Profile { get; init; }
    public required UiButton Button { get; init; }
    public required UiImage Image { get; init; }
}

/// <summary>
/// The parents' page, for one child at a time (the one playing when it opens; a tab shows another):
/// the child's progress as a picture (<see cref="ParentProgressPicture"/>), the table of every
/// lesson's best stars, tries, wins and time one tap away, all read from the settings each time
/// something changes; the family's children (add one, give one another picture, remove one after
/// asking, which can be taken back until the page closes); and the reset of the child's progress,
/// which asks first. A confirmed reset opens the menu again from a fresh start.
/// </summary>
public sealed class ParentPage : Behaviour
{
    public GameObject? Page;
    public GameObject? Confirmation;
    public GameObject? RemoveConfirmation;
    public UiImage? RemovePicture;
    public AudioSource? ClickSound;
    public IReadOnlyList<ParentPageRow> Rows = [];
    public IReadOnlyList<ParentPageTab> Tabs = [];
    public UiButton? AddButton;
    public UiButton? RemoveButton;
    public GameObject? UndoButton;
    public UiImage? ChildPicture;
    /// <summary>The picture of progress and the table of figures: one shows at a time.</summary>
    public GameObject? Picture;
    public GameObject? Table;
    public ParentProgressPicture? Progress;

    /// <summary>Children whose removal waits for the page to close (and can be taken back until then), in the order removed.</summary>
    private readonly List<int> _removing = new(ProfileSettingsStore.MaximumProfiles);

    public bool IsOpen => Page is { ActiveSelf: true };
    public bool IsAsking => Confirmation is { ActiveSelf: true };
    public bool IsAskingToRemove => RemoveConfirmation is { ActiveSelf: true };
    public bool ShowsTable => Table is { ActiveSelf: true };

    /// <summary>The child whose progress the page shows.</summary>
    public int Shown { get; private set; } = ProfileSettingsStore.FirstProfile;

    public IReadOnlyList<int> Removing => _removing;

    private ProfileSettingsStore? Store => ProfileChoice.Store(Settings);

    /// <summary>The shown child's keys (the store itself where there are no profiles).</summary>
    private ISettingsStore Child => Store?.ViewOf(Shown) ?? Settings;

    /// <summary>The family's keys: the list of children.</summary>
    private ISettingsStore Family => Store?.File ?? Settings;

    public void Open()
    {
        Shown = Store?.Current ?? ProfileSettingsStore.FirstProfile;
        _removing.Clear();
        Table?.SetActive(false);
        Picture?.SetActive(true);
        Confirmation?.SetActive(false);
        RemoveConfirmation?.SetActive(false);
        Refresh();
        Page?.SetActive(true);
        ClickSound?.Play();
    }

    public void Close()
    {
        Page?.SetActive(false);
        ClickSound?.Play();
        if (FinishRemovals()) LoadScene(SceneNames.Menu);
    }

    public void ShowChild(int profile)
    {
        if (!IsShownInTabs(profile)) return;
        Shown = profile;
        ClickSound?.Play();
        Refresh();
    }

    /// <summary>Between the picture of progress and the table of figures.</summary>
    public void ToggleTable()
    {
        bool table = !ShowsTable;
        Table?.SetActive(table);
        Picture?.SetActive(!table);
        ClickSound?.Play();
    }

    public void AddChild()
    {
        if (!CanAdd()) return;
        // A child whose removal waits keeps its place, so that it can still come back.
        int added = ProfileRoster.Add(Family);
        if (added == ProfileRoster.Absent) return;
        Shown = added;
        ClickSound?.Play();
        Refresh();
    }

    /// <summary>The shown child gets the next picture: the way a child is "renamed" without reading.</summary>
    public void NextPicture()
    {
        ProfileRoster.NextPicture(Family, Shown);
        ClickSound?.Play();
        Refresh();
    }

    public void AskRemove()
    {
        if (!CanRemove()) return;
        if (RemovePicture is not null) Paint(RemovePicture, Shown);
        RemoveConfirmation?.SetActive(true);
        ClickSound?.Play();
    }

    public void KeepChild()
    {
        RemoveConfirmation?.SetActive(false);
        ClickSound?.Play();
    }

    /// <summary>The child leaves the tabs now; its progress goes when the page closes.</summary>
    public void RemoveChild()
    {
        if (!IsAskingToRemove || !CanRemove()) return;
        RemoveConfirmation?.SetActive(false);
        _removing.Add(Shown);
        Shown = FirstInTabs();
        ClickSound?.Play();
        Refresh();
    }

    /// <summary>Brings back the child removed last, as it was.</summary>
    public void UndoRemove()
    {
        if (_removing.Count == 0) return;
        Shown = _removing[^1];
        _removing.RemoveAt(_removing.Count - 1);
        ClickSound?.Play();
        Refresh();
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

    /// <summary>Forgets the shown child's progress.</summary>
    public void ResetProgress()
    {
        if (!IsAsking) return;
        LessonRecords.ResetProgress(Child);
        FinishRemovals();
        ClickSound?.Play();
        LoadScene(SceneNames.Menu);
    }

    private bool CanAdd() => ProfileRoster.Count(Family) < ProfileSettingsStore.MaximumProfiles;

    /// <summary>There is always one child left to play.</summary>
    private bool CanRemove() => Store is not null && TabCount() > 1;

    private bool IsShownInTabs(int profile) => ProfileRoster.IsPresent(Family, profile) && !_removing.Contains(profile);

    private int TabCount()
    {
        int count = 0;
        for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
            if (IsShownInTabs(p)) count++;
        return count;
    }

    private int FirstInTabs()
    {
        for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
            if (IsShownInTabs(p)) return p;
        return ProfileSettingsStore.FirstProfile;
    }

    /// <summary>Removes for good the children waiting to go; true when the one playing was among them (another now plays).</summary>
    private bool FinishRemovals()
    {
        if (_removing.Count == 0 || Store is not { } store) return false;
        bool playingGone = false;
        foreach (int profile in _removing)
        {
            if (!ProfileRoster.MarkRemoved(store.File, profile)) continue;
            store.RemoveProfile(profile, ProgressKeys.IsKnown);
            if (profile == store.Current) playingGone = true;
        }
        _removing.Clear();
        if (playingGone) store.Select(ProfileRoster.Present(store.File)[0]);
        return playingGone;
    }

    private void Paint(UiImage image, int profile)
    {
        var (icon, color) = ProfileRoster.Pictures[ProfileRoster.PictureOf(Family, profile)];
        image.Icon = icon;
        image.IconColor = color;
    }

    private void Refresh()
    {
        if (!IsShownInTabs(Shown)) Shown = FirstInTabs();
        foreach (var tab in Tabs)
        {
            bool there = IsShownInTabs(tab.Profile);
            tab.Button.GameObject.SetActive(there);
            if (!there) continue;
            Paint(tab.Image, tab.Profile);
            tab.Image.Color = tab.Profile == Shown ? ParentPageLook.ShownTab : ParentPageLook.OtherTab;
        }
        AddButton?.GameObject.SetActive(CanAdd());
        if (RemoveButton is not null) RemoveButton.Interactable = CanRemove();
        UndoButton?.SetActive(_removing.Count > 0);
        if (ChildPicture is not null) Paint(ChildPicture, Shown);

        var child = Child;
        foreach (var row in Rows)
        {
            var record = LessonRecords.Read(child, row.Lesson);
            row.BestStars.Text = record.BestStars.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Tries.Text = record.Tries.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Wins.Text = record.Wins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.TimePlayed.Text = LessonRecord.Duration(record.Seconds);
        }
        Progress?.Show(child, PlayDays.Today(Services.Clock));
    }
}
