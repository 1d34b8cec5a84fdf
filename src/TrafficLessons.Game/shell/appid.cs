using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>Initialises the advertising service with the application identifier when the game starts.</summary>
public sealed class appid : Behaviour
{
    /// <summary>The advertising application identifier, supplied by the scene from the game's settings.</summary>
    public string applicationId = "";

    public override void Start() => Services.Advertising.Initialize(applicationId);
}
