using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// On the title card of a family with more than one child: each child's picture is a button, and a
/// tap on one plays as that child (every key the game reads is then that child's) and opens the menu.
/// </summary>
public sealed class ProfilePicker : Behaviour
{
    /// <summary>True once a child was picked (the menu is on its way).</summary>
    public bool Picked { get; private set; }

    public void Pick(int profile)
    {
        if (Picked || ProfileChoice.Store(Settings) is not { } store || !ProfileRoster.IsPresent(store.File, profile)) return;
        Picked = true;
        store.Select(profile);
        LoadScene(SceneNames.Menu);
    }
}
