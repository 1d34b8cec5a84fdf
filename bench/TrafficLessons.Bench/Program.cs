
// Steady-frame figures of the headless host: time and bytes allocated per frame.
//   dotnet run -c Release --project bench/TrafficLessons.Bench                 every figure
//   dotnet run -c Release --project bench/TrafficLessons.Bench -- lookup       200 objects looking each other up by name
//   dotnet run -c Release --project bench/TrafficLessons.Bench -- bodies       200, 2 000 and 20 000 bodies touching
//   dotnet run -c Release --project bench/TrafficLessons.Bench -- trees        transform trees, shallow and deep
//   dotnet run -c Release --project bench/TrafficLessons.Bench -- fase9        a lesson scene played on the brake (see LessonBench)
// A number after "bodies" or "trees" measures that size alone.

var what = args.Length > 0 ? args[0] : "all";
int? only = args.Length > 1 && int.TryParse(args[1], out var n) ? n : null;
int[] sizes = only is int one ? new[] { one } : new[] { 200, 2_000, 20_000 };

if (what.StartsWith("fase", StringComparison.Ordinal))
{
    LessonBench.Run(what);
    return 0;
}
if (what is "all" or "lookup") LookupFigure.Print();
if (what is "all" or "bodies")
    foreach (var size in sizes) BodiesFigure.Print(size);
if (what is "all" or "trees")
{
    foreach (var size in sizes) TreesFigure.Print(size, depth: 50);
    foreach (var size in sizes) TreesFigure.Print(size, depth: size);
}
if (what is not ("all" or "lookup" or "bodies" or "trees"))
{
    Console.Error.WriteLine($"unknown figure \"{what}\": lookup, bodies, trees or a lesson (fase9)");
    return 1;
}
return 0;
