using System.Collections;

namespace Pairu.Platform.Audio;

/// <summary>
/// The last plays of a headless run, oldest first, in a fixed ring: a run of any length keeps at most
/// <see cref="Capacity"/> of them, and <see cref="Total"/> counts every one.
/// </summary>
public sealed class RecentPlays : IReadOnlyList<PlayedSound>
{
    public const int Capacity = 256;

    private readonly PlayedSound[] ring = new PlayedSound[Capacity];
    private int start;

    public int Count { get; private set; }

    /// <summary>Every play since the start or the last <see cref="Clear"/>, kept or not.</summary>
    public long Total { get; private set; }

    public PlayedSound this[int index] =>
        (uint)index < (uint)Count ? ring[(start + index) % Capacity] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Add(in PlayedSound sound)
    {
        Total++;
        if (Count < Capacity)
        {
            ring[(start + Count++) % Capacity] = sound;
            return;
        }
        ring[start] = sound;
        start = (start + 1) % Capacity;
    }

    internal void Clear()
    {
        start = 0;
        Count = 0;
        Total = 0;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
