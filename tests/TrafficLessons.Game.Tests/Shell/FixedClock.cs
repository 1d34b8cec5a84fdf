namespace TrafficLessons.Game.Tests.Shell;

/// <summary>A wall clock that stands where a test puts it, in UTC, so a day is a day wherever the tests run.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;
    public override DateTimeOffset GetUtcNow() => Now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public void NextDay(int days = 1) => Now = Now.AddDays(days);
}
