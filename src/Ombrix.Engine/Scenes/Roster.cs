/*
 * Keeps members in a list of slots, with a dictionary from each member to its slot, so that
 * leaving blanks a slot without a search or a shift. A walk steps over blanks and stops at the
 * slot count it began with. Blanks are squeezed out only while no walk is open, so an enumerator
 * must be disposed once, as foreach does.
 */
namespace Ombrix.Engine;

/// <summary>A set in order of joining that may change while it is walked: who leaves is skipped, who joins waits for the next walk.</summary>
public sealed class Roster<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    int walks;

    public int Count => slotOf.Count;
    public T? Last => slots.FindLast(static member => member is not null);

    /// <summary>Grows whenever someone joins or leaves.</summary>
    public int Version { get; private set; }

    public void Add(T member)
    {
        CloseGaps();
        if (!slotOf.TryAdd(member, slots.Count))
            return;
        slots.Add(member);
        Version++;
    }

    public void Remove(T member)
    {
        if (!slotOf.Remove(member, out var slot))
            return;
        slots[slot] = null;
        Version++;
    }

    public void Clear()
    {
        slots.Clear();
        slotOf.Clear();
        Version++;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        walks++;
        return new Enumerator(this, slots.Count);
    }

    void CloseGaps()
    {
        // Moving slots under an open walk would make it miss members. Otherwise gaps close once
        // they outnumber members: 3 members in 7 slots are compacted, in 6 they are not.
        if (walks > 0 || slots.Count <= 2 * Count)
            return;

        slots.RemoveAll(static member => member is null);
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] is { } member)
                slotOf[member] = slot;
        }
    }

    public struct Enumerator(Roster<T> roster, int end) : IDisposable
    {
        int next;
        T? current;

        public readonly T Current => current ?? throw new InvalidOperationException("The walk has not begun, or is over.");

        public bool MoveNext()
        {
            current = null;
            // Clear can shorten the list during a walk, hence the second limit.
            while (current is null && next < Math.Min(end, roster.slots.Count))
                current = roster.slots[next++];
            return current is not null;
        }

        public readonly void Dispose() => roster.walks--;
    }
}
