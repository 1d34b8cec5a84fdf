/*
 * Passes the arguments and both console streams to Launcher.Run and returns its result as the exit
 * code.
 */
using TrafficLessons.Desktop.App;

namespace TrafficLessons.Desktop;

internal static class Program
{
    private static int Main(string[] args) => Launcher.Run(args, Console.Out, Console.Error);
}
