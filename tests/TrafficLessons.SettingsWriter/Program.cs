using TrafficLessons.Engine;

// Usage: TrafficLessons.SettingsWriter <settings file> [profiles]
// Writes ever-changing values and flushes after each change, printing "ready" once the first
// write is on disk, until the process is killed. With "profiles", the first child's progress is
// written once and then a second child is added (its mark "perfil2" and all its keys) and removed
// again, each in one flush, over and over.
var store = new FileSettingsStore(args[0], new ErrorLog());
if (args.Length > 1 && args[1] == "profiles")
{
    var profiles = new ProfileSettingsStore(store, key => key.StartsWith("perfil", StringComparison.Ordinal));
    for (int lesson = 1; lesson <= 20; lesson++) profiles.SetInt("fase" + lesson, 2);
    profiles.Flush();
    var second = profiles.ViewOf(2);
    for (int i = 1; ; i++)
    {
        second.SetInt("perfil2", i);
        for (int lesson = 1; lesson <= 20; lesson++) second.SetInt("fase" + lesson, i);
        profiles.Flush();
        if (i == 1) Console.WriteLine("ready");
        profiles.RemoveProfile(2, _ => true);
        second.Remove("perfil2");
        profiles.Flush();
    }
}
for (int i = 1; ; i++)
{
    store.SetInt("contador", i);
    store.SetInt("fase" + (i % 20 + 1), i % 3);
    store.Flush();
    if (i == 1) Console.WriteLine("ready");
}
