namespace TrafficLessons.Desktop.Input;

/// <summary>
/// What a gamepad's buttons do, in one place. While a lesson is being played (its controls are the
/// top-most buttons on screen) a button works the first of its elements that is reachable, as a key
/// does: south drives or walks, east brakes, west and north sound the horn, the d-pad or the stick
/// change lane, turn and look, the triggers drive and brake too. Everywhere else (the menu, a
/// lesson's start, pause, win or lose panel) the directions walk the focus over the buttons on screen,
/// south presses the focused one and east goes back out of a panel. Start pauses and resumes.
/// </summary>
public static class GamepadBindings
{
    private static KeyTarget Hold(string element) => new(element, KeyRole.Hold);
    private static KeyTarget Click(string element) => new(element, KeyRole.Click);

    /// <summary>Pause, or resume when paused; on a lesson's start card, where there is nothing to pause yet, back to the menu (as Esc).</summary>
    public static readonly KeyTarget[] PauseOrResume =
        [Click("btcontinuar"), Click("btpausa"), Click(Game.Content.Scenes.Lessons.LessonStage.StartCardHome)];

    /// <summary>The buttons of a lesson being played.</summary>
    public static readonly string[] PlayControls =
    [
        "btandar", "btfreiar", "btbuzina", "btdesviar", "btcima", "btbaixo", "btcima2", "btbaixo2", "btolharcima", "btolharbaixo",
        "btpassarela",
    ];

    /// <summary>The close buttons that east (and Esc) reach outside a lesson being played, first reachable first: the top-most page's first.</summary>
    public static readonly KeyTarget[] Back =
    [
        Click("btcancelarapagar"), Click(ParentChoicesClose), Click("btpaissair"),
        Click("btcarrossair"), Click("btpedestressair"), Click("btcoressair"), Click("btlinguassair"),
    ];

    /// <summary>Where the focus goes first on a screen whose focused button has gone, when one of these is there.</summary>
    public static readonly string[] FirstFocus =
    [
        "btcomecar", "btcontinuar", "btproxfase", "btreset", "btfecharanuncio", "btcancelarapagar", ParentChoicesClose, "btpaissair",
        "btfase1", "btfaseped1", "btcarros",
    ];

    /// <summary>The parents' choices page's close button (the game's own name for it).</summary>
    private const string ParentChoicesClose = Game.Content.Scenes.ParentChoicesScene.CloseButton;

    private static readonly KeyTarget[] Drive = [Hold("btandar"), Click("btdesviar")];
    private static readonly KeyTarget[] DriveOnly = [Hold("btandar")];
    private static readonly KeyTarget[] Brake = [Hold("btfreiar")];
    private static readonly KeyTarget[] Horn = [Hold("btbuzina")];
    private static readonly KeyTarget[] TurnUp = [Click("btcima"), Click("btcima2")];
    private static readonly KeyTarget[] TurnDown = [Click("btbaixo"), Click("btbaixo2")];
    private static readonly KeyTarget[] LeftSide = [Hold("btolharcima"), Click("btdesviar")];
    private static readonly KeyTarget[] RightSide = [Hold("btolharbaixo")];

    /// <summary>
    /// The elements each button works while a lesson is being played on this side of traffic: on the
    /// left side the world is shown mirrored, the look and lane buttons point the other way on the
    /// screen, and left and right change places with them (as the keyboard's arrows do).
    /// </summary>
    public static IReadOnlyList<KeyTarget> Play(PadButtons button, Engine.TrafficSide side) =>
        Play(side != Engine.TrafficSide.Left ? button : button switch
        {
            PadButtons.Left => PadButtons.Right,
            PadButtons.Right => PadButtons.Left,
            _ => button,
        });

    /// <summary>The elements each button works while a lesson is being played.</summary>
    public static IReadOnlyList<KeyTarget> Play(PadButtons button) => button switch
    {
        PadButtons.South => Drive,
        PadButtons.RightTrigger => DriveOnly,
        PadButtons.East or PadButtons.LeftTrigger => Brake,
        PadButtons.West or PadButtons.North => Horn,
        PadButtons.Up => TurnUp,
        PadButtons.Down => TurnDown,
        PadButtons.Left => LeftSide,
        PadButtons.Right => RightSide,
        PadButtons.Start => PauseOrResume,
        _ => Array.Empty<KeyTarget>(),
    };
}
