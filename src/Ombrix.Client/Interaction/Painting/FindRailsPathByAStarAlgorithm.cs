using System.Reflection;
using System.Runtime.CompilerServices;
using Client;
using Brask.Types;
using Shared.Model;
using Shared.Model.Utils;

namespace Utilities;

/// <summary>
/// A grid A* search over the level's cells for the rail painter: passable ground, no unbuildable cell, no turn sharper than 45°,
/// diagonal steps only across level ground. Existing rails do not count here; the painter's walk judges them along the route.
/// </summary>
public sealed class FindRailsPathByAStarAlgorithm
{
    /// <summary>A cell reached by the search, with the way back to its start.</summary>
    public sealed class ANode(Vector2I point, ANode? parent, int gn, int hn)
    {
        public readonly Vector2I point = point;
        public readonly ANode? parent = parent;
        public readonly int f = gn + hn;
        public readonly int gn = gn;
        public readonly int hn = hn;
    }

    /// <summary>
    /// The open set: a keyed table whose entries sit in slots, a new entry taking the slot freed last and a replaced one keeping its
    /// own, as the runtime's dictionary keeps them. The least estimate is wanted, and of equals the first in slot order: the tie
    /// order of the routes rests on it. A heap ordered by estimate and slot finds that node without walking the whole set.
    /// </summary>
    public sealed class OpenSet
    {
        readonly Dictionary<Vector2I, int> _slotOf = [];
        readonly List<ANode?> _slots = [];
        readonly Stack<int> _freed = [];
        readonly PriorityQueue<ANode, (int F, int Slot)> _byEstimate = new();

        public int Count => _slotOf.Count;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool TryGetValue(Vector2I point, out ANode node)
        {
            node = _slotOf.TryGetValue(point, out var slot) ? _slots[slot]! : null!;
            return node is not null;
        }

        public ANode this[Vector2I point]
        {
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            set
            {
                if (!_slotOf.TryGetValue(point, out var slot))
                {
                    slot = _freed.TryPop(out var freed) ? freed : _slots.Count;
                    if (slot == _slots.Count)
                        _slots.Add(null);
                    _slotOf[point] = slot;
                }

                _slots[slot] = value;
                _byEstimate.Enqueue(value, (value.f, slot));
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Remove(Vector2I point)
        {
            if (!_slotOf.Remove(point, out var slot))
                return;
            _slots[slot] = null;
            _freed.Push(slot);
        }

        /// <summary>The node with the least estimate, the earliest in slot order of equals. Nodes replaced or removed since are passed over.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public ANode First()
        {
            while (_byEstimate.TryPeek(out var node, out var key))
            {
                if (_slots[key.Slot] == node)
                    return node;
                _byEstimate.Dequeue();
            }

            throw new InvalidOperationException("The open set is empty.");
        }
    }

    // Whether a step may follow another, by the directions' ids; a search asks it of every cell that it reaches.
    static readonly bool[,] Turns = WorkOutTurns();

    int[,] _map = new int[0, 0];
    OpenSet _openList = new();
    HashSet<Vector2I> _closeList = [];
    Vector2I _dist;
    Vector2I _src;
    Vector2I _target;
    int _reachableValue;
    List<Vector2I> _canStartCells = [];
    KxModel? _model;
    bool _strict;

    FindRailsPathByAStarAlgorithm()
    {
    }

    public static FindRailsPathByAStarAlgorithm Instance { get; } = new();

    static int prepared;

    /// <summary>
    /// The search first runs in a frame of the player's drag, and its loops are compiled fully at once (a search run by unoptimised
    /// code at first would take tens of milliseconds). A worker compiles them when a level starts, so that no frame waits for it.
    /// </summary>
    public static void Prepare()
    {
        if (Interlocked.Exchange(ref prepared, 1) == 1)
            return;
        Task.Run(static () =>
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var type in (ReadOnlySpan<Type>)[typeof(FindRailsPathByAStarAlgorithm), typeof(OpenSet)])
            {
                foreach (var method in type.GetMethods(Declared))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ANode? Execute(
        KxModel model, List<Vector2I> canStartCells, Vector2I src, Vector2I dist, Vector2I target, int reachableValue, bool allowDiagonal, bool strict)
    {
        (_openList, _closeList) = (new(), []);
        (_model, _dist, _src, _target, _reachableValue, _canStartCells, _strict) = (model, dist, src, target, reachableValue, canStartCells, strict);
        _map = GetMap(model.TerrainModel);

        _openList[src] = new ANode(src, null, 0, ManHattan(src, dist));
        while (_openList.Count > 0)
        {
            var node = FindMinFn(_openList);
            if (node.point == dist)
                return node;

            _openList.Remove(node.point);
            _closeList.Add(node.point);
            var (x, y) = (node.point.X, node.point.Y);
            AddToOpenList(new(x - 1, y), node);
            AddToOpenList(new(x + 1, y), node);
            AddToOpenList(new(x, y - 1), node);
            AddToOpenList(new(x, y + 1), node);
            if (!allowDiagonal)
                continue;
            AddToOpenList(new(x - 1, y - 1), node);
            AddToOpenList(new(x + 1, y - 1), node);
            AddToOpenList(new(x - 1, y + 1), node);
            AddToOpenList(new(x + 1, y + 1), node);
        }

        return null;
    }

    /// <summary>The cells from the start to the search's end, then the final target; empty when the target needs a sharp turn.</summary>
    public List<Vector2I> ShowPath(ANode? aNode)
    {
        var path = new List<Vector2I>();
        for (var node = aNode; node is not null; node = node.parent)
            path.Add(node.point);
        path.Reverse();

        if (path.Count == 0 || path.Contains(_target))
            return path;
        if (path.Count >= 2 && !DirectionIsRight(_target, path[^1], path[^2]))
        {
            path.Clear();
            return path;
        }

        path.Add(_target);
        return path;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    int[,] GetMap(TerrainModel terrain)
    {
        var (width, height) = (terrain.Width.V, terrain.Height.V);
        var map = new int[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var levels = TerrainModelUtils.GetSurfaceLevels(terrain, new Vector2I(x, y));
                var plain = (levels.X == levels.Y && levels.Z == levels.W) || (levels.X == levels.Z && levels.Y == levels.W);
                var blocked = x == 0 || y == 0 || x == width - 1 || y == height - 1
                    || GameCaches.IsNotBuildable(x + y * width)
                    || levels.Highest - levels.Lowest > 1
                    || !plain;
                map[x, y] = blocked ? 1 : 0;
            }
        }

        return map;
    }

    /// <summary>The open node of the least estimate, the earliest in slot order of equals.</summary>
    static ANode FindMinFn(OpenSet aNodes) => aNodes.First();

    static int ManHattan(Vector2I a, Vector2I b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddToOpenList(Vector2I point, ANode parent)
    {
        if (!IsReachable(point, parent) || _closeList.Contains(point))
            return;

        var node = new ANode(point, parent, parent.gn + 1, ManHattan(point, _dist));
        if (!_openList.TryGetValue(point, out var stored) || node.f < stored.f)
            _openList[point] = node;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsReachable(Vector2I cell, ANode parent)
    {
        if (parent.point == _src && !_canStartCells.Contains(cell))
            return false;
        if (!Passable(cell))
            return false;
        if (parent.parent is { } grandparent && !DirectionIsRight(cell, parent.point, grandparent.point))
            return false;
        if (cell.X == parent.point.X || cell.Y == parent.point.Y)
            return true;

        var terrain = _model!.TerrainModel;
        var from = TerrainModelUtils.GetSurfaceLevels(terrain, parent.point);
        var to = TerrainModelUtils.GetSurfaceLevels(terrain, cell);
        if (from.Highest != from.Lowest || to.Highest != to.Lowest || from != to)
            return false;

        return !_strict || (Passable(new(cell.X, cell.Y + 1)) && Passable(new(cell.X, cell.Y - 1))
            && Passable(new(cell.X - 1, cell.Y)) && Passable(new(cell.X + 1, cell.Y)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Passable(Vector2I cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.X < _map.GetLength(0) && cell.Y < _map.GetLength(1) && _map[cell.X, cell.Y] == _reachableValue;

    /// <summary>Whether the step into the cell turns by at most 45° from the step before.</summary>
    static bool DirectionIsRight(Vector2I cell, Vector2I prevCell, Vector2I prevPrevCell) =>
        Turns[TurnIndex(prevCell - prevPrevCell), TurnIndex(cell - prevCell)];

    // The steps of one cell at most, by their place in a 3 × 3 block; every longer step shares the last index and the id of none.
    static int TurnIndex(Vector2I delta) => delta.X is >= -1 and <= 1 && delta.Y is >= -1 and <= 1 ? delta.X + 1 + (delta.Y + 1) * 3 : 9;

    static bool[,] WorkOutTurns()
    {
        static string IdOf(int index) => (index < 9 ? Direction.FromDelta(index % 3 - 1, index / 3 - 1) : Direction.Invalid).ToString();
        var turns = new bool[10, 10];
        for (var p = 0; p < 10; p++)
        {
            for (var q = 0; q < 10; q++)
                turns[p, q] = TurnsBy(IdOf(p), IdOf(q));
        }

        return turns;
    }

    static bool TurnsBy(string p, string q)
    {
        if (p == q)
            return true;
        if (p.Length == 1 && q.Length == 1)
            return false;
        var common = p.Count(q.Contains);
        if (common == 0)
            return false;
        return !(p.Length == 2 && q.Length == 2 && common == 1);
    }
}
