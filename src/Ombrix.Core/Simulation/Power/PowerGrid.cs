namespace Server.Updaters;

/// <summary>A copy of a level's track and stations, and the search for where power reaches along it.</summary>
public sealed class PowerGrid
{
    readonly List<DirectionMask> rails = [];
    readonly List<DirectionMask> bridges = [];
    readonly List<DirectionMask> tunnels = [];
    readonly List<Vector2I> sources = [];
    readonly Dictionary<string, Vector2I> exits = [];
    readonly Queue<Vector2I> frontier = [];
    bool[] live = [];
    Vector2I size;

    /// <summary>Copies all that <see cref="Flood"/> reads, so that it can run while the model changes.</summary>
    public void Capture(KxModel model, KxController controller)
    {
        size = new Vector2I(model.TerrainModel.Width.V, model.TerrainModel.Height.V);
        Copy(model.RailsModel.Rails, rails);
        Copy(model.RailsModel.Bridges, bridges);
        Copy(model.RailsModel.Tunnels, tunnels);
        sources.Clear();
        exits.Clear();

        foreach (var (id, production) in model.LevelObjectsModel.Productions)
        {
            if (controller.GetStationKind(id) is not { } kind)
                continue;

            ProductionModelUtils.GetDispatchPosition(model, controller, id, out var exit, out _);
            exits[id] = exit;
            if (production.ProducingResource.V == ResourceType.Electricity && production.IsProducing.V && kind != StationKind.Customs)
                sources.Add(exit);
        }
    }

    /// <summary>Spreads power from the exit of every working plant, expanding each cell of track once.</summary>
    public void Flood()
    {
        if (live.Length != rails.Count)
            live = new bool[rails.Count];

        Array.Clear(live);
        frontier.Clear();
        foreach (var source in sources)
            Reach(source);

        while (frontier.TryDequeue(out var cell))
        {
            FollowRails(cell);
            CrossSpan(cell);
        }
    }

    public bool IsEnergized(string productionId) => exits.TryGetValue(productionId, out var exit) && IsLive(exit);

    static void Copy(ListModelProperty<DirectionMask> from, List<DirectionMask> to)
    {
        to.Clear();
        to.AddRange(from.Value);
    }

    /// <summary>A cell without rails never becomes live, but it may be the ramp of a span, so it is still looked at.</summary>
    void Reach(Vector2I cell)
    {
        var index = IndexOf(cell);
        if (index < 0 || live[index])
            return;

        live[index] = !rails[index].IsEmpty;
        frontier.Enqueue(cell);
    }

    void FollowRails(Vector2I cell)
    {
        var mask = Read(rails, cell);
        foreach (var exit in Direction.All)
        {
            if (!mask.Contains(exit))
                continue;

            var (x, y) = exit.Delta;
            Reach(cell + exit.Delta);
            if (x == 0 || y == 0)
                continue;

            // Four cells share a corner, and all diagonal track that meets there conducts.
            ReachIfItLeads(cell + new Vector2I(0, y), Direction.FromDelta(x, -y));
            ReachIfItLeads(cell + new Vector2I(x, 0), Direction.FromDelta(-x, y));
        }
    }

    void ReachIfItLeads(Vector2I cell, Direction direction)
    {
        if (Read(rails, cell).Contains(direction))
            Reach(cell);
    }

    /// <summary>Power jumps from the rails at one end of a bridge or tunnel to those at the other, whatever lies between.</summary>
    void CrossSpan(Vector2I cell)
    {
        var spans = Read(bridges, cell).IsEmpty ? tunnels : bridges;
        var (x, y) = Read(spans, cell).FirstDirection.Delta;
        var step = new Vector2I(Math.Abs(x), Math.Abs(y));
        if (step == Vector2I.Zero)
            return;

        var (before, after) = (cell, cell);
        while (!Read(spans, before).IsEmpty)
            before -= step;
        while (!Read(spans, after).IsEmpty)
            after += step;

        var dead = IsLive(before) ? after : before;
        if (IsLive(before) != IsLive(after) && !Read(rails, dead).IsEmpty)
            Reach(dead);
    }

    bool IsLive(Vector2I cell) => IndexOf(cell) is var index and >= 0 && live[index];

    DirectionMask Read(List<DirectionMask> masks, Vector2I cell) => IndexOf(cell) is var index and >= 0 ? masks[index] : DirectionMask.Empty;

    int IndexOf(Vector2I cell) => (uint)cell.X < size.X && (uint)cell.Y < size.Y ? cell.X + cell.Y * size.X : -1;
}
