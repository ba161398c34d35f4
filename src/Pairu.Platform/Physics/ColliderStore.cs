using System.Numerics;

namespace Pairu.Platform.Physics;

/// <summary>
/// The corners and enabling order of a world's colliders side by side in one array, so that a ray reads them
/// without touching the collider objects spread over the heap. A collider keeps its slot while it is in the
/// world; freed slots are handed out again.
/// </summary>
internal sealed class ColliderStore
{
    private readonly Stack<int> free = new();
    private int used;

    public Entry[] entries = new Entry[16];

    public BoxCollider2D?[] owners = new BoxCollider2D?[16];

    public struct Entry
    {
        public Vector2 min;
        public Vector2 max;

        /// <summary>Enabling order: of colliders met at the same distance the one enabled first wins.</summary>
        public long sequence;
    }

    public int Add(BoxCollider2D c, long sequence)
    {
        if (!free.TryPop(out var slot))
        {
            slot = used++;
            if (slot == entries.Length)
            {
                Array.Resize(ref entries, slot * 2);
                Array.Resize(ref owners, slot * 2);
            }
        }
        entries[slot] = new Entry { sequence = sequence };
        owners[slot] = c;
        return slot;
    }

    public void Remove(int slot)
    {
        entries[slot] = default;
        owners[slot] = null;
        free.Push(slot);
    }
}
