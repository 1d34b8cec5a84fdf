/*
 * Feeds command lines to LaunchOptionsParser and checks how --msaa comes out: a Run result
 * carrying a mode, an Error result with a message, or a mention in the help text. Parse supplies
 * the game's own scene names, so the cases differ only in their arguments.
 */
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;
using TrafficLessons.Desktop.Rendering;

namespace TrafficLessons.Desktop.Tests.Options;

public class MultisamplingOptionTests
{
    private static LaunchParseResult Parse(params string[] args) => LaunchOptionsParser.Parse(args, GameFactory.SceneNames());

    /// <summary>
    /// The first row passes no arguments, which pins Auto as the default; "--msaa=ON" covers the
    /// joined form and capital letters at once.
    /// </summary>
    [Theory]
    [InlineData(MultisamplingMode.Auto)]
    [InlineData(MultisamplingMode.Auto, "--msaa", "auto")]
    [InlineData(MultisamplingMode.On, "--msaa", "on")]
    [InlineData(MultisamplingMode.On, "--msaa=ON")]
    [InlineData(MultisamplingMode.Off, "--msaa", "off")]
    public void Msaa_is_auto_unless_forced(MultisamplingMode expected, params string[] args)
    {
        var parsed = Parse(args);
        Assert.Equal(LaunchParseKind.Run, parsed.Kind);
        Assert.Equal(expected, parsed.Options!.Multisampling);
    }

    [Theory]
    [InlineData("--msaa takes on, off or auto, not \"4\"", "--msaa", "4")]
    [InlineData("--msaa takes on, off or auto, not \"yes\"", "--msaa", "yes")]
    [InlineData("--msaa needs a value", "--msaa")]
    [InlineData("--msaa needs a window", "--headless", "--msaa", "on")]
    public void A_wrong_msaa_is_a_usage_error(string message, params string[] args)
    {
        var parsed = Parse(args);
        Assert.Equal(LaunchParseKind.Error, parsed.Kind);
        // Only the beginning of the message is pinned, so the parser may add more after it.
        Assert.StartsWith(message, parsed.Message);
    }

    [Fact]
    public void Help_names_msaa_and_its_values()
    {
        var help = Parse("--help").Message;
        Assert.Contains("--msaa <on|off|auto>", help);
    }
}
