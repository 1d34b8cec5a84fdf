using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>What the lesson buttons share: the first-run unlock, the name-to-key match and the look of each state.</summary>
internal static class LessonButtonLook
{
    /// <summary>Pure green, the look of a completed lesson.</summary>
    public static readonly Color CompletedColor = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// On a fresh installation the first lesson of the kind opens. A first lesson already completed
    /// (won before the menu was ever shown) keeps its completion.
    /// </summary>
    public static int FirstRun(ISettingsStore settings, string initialisedKey, string firstLessonKey)
    {
        int initialised = settings.GetInt(initialisedKey);
        if (initialised == 0)
        {
            if (settings.GetInt(firstLessonKey) != SettingsKeys.Completed) settings.SetInt(firstLessonKey, SettingsKeys.Unlocked);
            settings.SetInt(initialisedKey, 1);
        }
        return initialised;
    }

    /// <summary>0 locks, 1 opens, 2 opens and paints green; any other value leaves the button as it is.</summary>
    public static void Apply(int value, UiButton? button, UiImage? image)
    {
        switch (value)
        {
            case SettingsKeys.Locked:
                if (button is not null) button.Interactable = false;
                break;
            case SettingsKeys.Unlocked:
                if (button is not null) button.Interactable = true;
                break;
            case SettingsKeys.Completed:
                if (button is not null) button.Interactable = true;
                if (image is not null) image.Color = CompletedColor;
                break;
        }
    }
}
