namespace Server.SpecialMechanics;

/// <summary>"1:10;20|2:15" sets off the objects numbered 1 at 10 and at 20 seconds, and those numbered 2 at 15.</summary>
public sealed class DamMechanics() : TimerMechanics("Dam")
{
    protected override IEnumerable<(int Number, int Seconds)>? Parse(string text)
    {
        var timers = new List<(int, int)>();
        foreach (var group in text.Split('|'))
        {
            if (group.Split(':').Select(SpecialObjects.ParseNumbers).ToArray() is not [[var number], { } times])
                return null;

            timers.AddRange(times.Select(seconds => (number, seconds)));
        }

        return timers;
    }
}
