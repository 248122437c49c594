namespace Server.SpecialMechanics;

/// <summary>"10;20" sets off the objects numbered 1 at 10 seconds, and those numbered 2 at 20.</summary>
public sealed class ActivatorsMechanics() : TimerMechanics("Activators")
{
    protected override IEnumerable<(int Number, int Seconds)>? Parse(string text) =>
        SpecialObjects.ParseNumbers(text) is { } times ? NumberInOrder(times) : null;
}
