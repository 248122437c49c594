namespace Server.SpecialMechanics;

/// <summary>"30;60;5;40" waits 30 seconds, and then sets off number 1 at 5 and number 2 at 40 seconds into every loop of 60.</summary>
public sealed class ActivatorsLoopMechanics() : TimerMechanics("Activators Loop")
{
    int delay;
    int loop;
    int cycle;

    public override void UpdateModel(KxModel model, KxController controller, float dt)
    {
        var elapsed = model.GeneralModel.LevelTime - delay;
        if (loop <= 0 || elapsed < 0)
            return;

        if ((int)(elapsed / loop) is var current && current != cycle)
        {
            cycle = current;
            Rewind();
        }

        FireUpTo(elapsed - cycle * loop);
    }

    protected override IEnumerable<(int Number, int Seconds)>? Parse(string text)
    {
        if (SpecialObjects.ParseNumbers(text) is not [var first, var second, .. var times])
            return null;

        (delay, loop) = (first, second);
        return NumberInOrder(times);
    }
}
