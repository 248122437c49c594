namespace Server.SpecialMechanics;

/// <summary>Every so many seconds the coils (numbered 1) light up, and the lightning (numbered 2) strikes three cells of track.</summary>
public sealed class TeslaCoilsMechanics : ISpecialMechanic
{
    const int CoilNumber = 1;
    const int LightningNumber = 2;
    const int Strikes = 3;
    const int SafeSqrDistance = 9;
    const float WarningSeconds = 10;
    const float ChargeSeconds = 5;
    const float AimSeconds = 1.25f;
    const float RestSeconds = 1.75f;

    /// <summary>The storms under way, each with the level time of its next step. They overlap if the interval is short.</summary>
    readonly List<(IEnumerator<float> Steps, float Due)> storms = [];

    LevelObjectModel[] coils = [];
    LevelObjectModel[] lightning = [];
    float interval;
    float nextTime;
    bool hasWarned;

    static TeslaCoilsMechanics() => ProcessState.OnReset(() => TeslaSoCloseHandler = null);

    /// <summary>Raised once in a level, shortly before its first storm.</summary>
    public static event Action? TeslaSoCloseHandler;

    public void Reset(KxModel model)
    {
        coils = SpecialObjects.Find(model, CoilNumber);
        lightning = [.. SpecialObjects.Find(model, LightningNumber).Take(1)];
        if (lightning.Length > 0 && SpecialObjects.ParseNumbers(model.GeneralModel.SpecialMechanicParameters.V) is [var seconds])
            interval = nextTime = seconds;
    }

    public void Restore(KxModel model)
    {
        if (interval > 0)
            nextTime = interval + model.GeneralModel.LevelTime - model.GeneralModel.LevelTime % interval;
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        if (interval <= 0 || CurrentLevel.Host.IsRestoring)
            return;

        var now = model.GeneralModel.LevelTime;
        if (nextTime <= now)
        {
            nextTime += interval;
            storms.Add((Animation(model, controller).GetEnumerator(), now));
        }

        AdvanceStorms(now);

        if (!hasWarned && now >= nextTime - WarningSeconds)
        {
            hasWarned = true;
            TeslaSoCloseHandler?.Invoke();
        }
    }

    /// <summary>Storms step inside the tick, so that their changes go out with its own.</summary>
    void AdvanceStorms(float now)
    {
        for (var i = 0; i < storms.Count; i++)
        {
            var (steps, due) = storms[i];
            if (now < due)
                continue;

            if (steps.MoveNext())
                storms[i] = (steps, now + steps.Current);
            else
                storms.RemoveAt(i--);
        }
    }

    /// <summary>One storm. Each step yields the seconds of level time until the next.</summary>
    IEnumerable<float> Animation(KxModel model, KxController controller)
    {
        SpecialObjects.SetTriggered(coils);
        yield return ChargeSeconds;

        for (var strike = 0; strike < Strikes; strike++)
        {
            if (FindTargets(model) is { Count: > 0 } targets)
            {
                var cell = Chance.Rules.Pick(targets);
                MoveLightning(cell);
                SpecialObjects.SetTriggered(lightning);
                yield return AimSeconds;

                Craters.Blast(model, controller, cell);
                CurrentLevel.Host.PlayExplosion(cell);
            }

            yield return RestSeconds;
        }

        SpecialObjects.SetTriggered(coils, isTriggered: false);
        MoveLightning(Vector2I.Zero);
    }

    void MoveLightning(Vector2I cell)
    {
        foreach (var bolt in lightning.StillStanding())
            bolt.Cell.V = cell;
    }

    /// <summary>The cells of plain track that are well clear of every train.</summary>
    static List<Vector2I> FindTargets(KxModel model)
    {
        var rails = model.RailsModel;
        var trains = rails.BlockedCells.Select(index => TerrainModelUtils.GetCell(model.TerrainModel, index)).ToList();
        return
        [
            .. Enumerable.Range(0, rails.Rails.Count)
                .Where(i => !rails.Rails[i].IsEmpty && (rails.Undeletable[i] | rails.Bridges[i] | rails.Tunnels[i]).IsEmpty)
                .Select(index => TerrainModelUtils.GetCell(model.TerrainModel, index))
                .Where(cell => trains.Select(train => train - cell).All(gap => gap.X * gap.X + gap.Y * gap.Y >= SafeSqrDistance)),
        ];
    }
}
