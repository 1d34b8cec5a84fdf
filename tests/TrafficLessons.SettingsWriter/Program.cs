using TrafficLessons.Engine;

// Usage: TrafficLessons.SettingsWriter <settings file>
// Writes ever-changing values and flushes after each change, printing "ready" once the first
// write is on disk, until the process is killed.
var store = new FileSettingsStore(args[0], new ErrorLog());
for (int i = 1; ; i++)
{
    store.SetInt("contador", i);
    store.SetInt("fase" + (i % 20 + 1), i % 3);
    store.Flush();
    if (i == 1) Console.WriteLine("ready");
}
