using TrafficLessons.Game.Localisation;

// One line per prompt: key, language index, text to speak. Tabs and line breaks never occur in the texts.
var output = args.Length > 0 ? new StreamWriter(args[0], append: false, new System.Text.UTF8Encoding(false)) : Console.Out;
output.NewLine = "\n";
foreach (var prompt in VoicePrompts.All)
    output.WriteLine($"{prompt.Key}\t{prompt.Lingua}\t{prompt.SpokenText}");
foreach (var prompt in WalkingLessonTexts.Prompts)
    output.WriteLine($"{prompt.Key}\t{prompt.Lingua}\t{prompt.SpokenText}");
output.Flush();
if (output != Console.Out) output.Dispose();
