/*
 * Generates the random events of a script, each a weighted kind with two raw numbers that get
 * their meaning only when the event is applied.
 */
using CsCheck;

namespace Pairu.Game.Tests.Durability;

/// <summary>One random event; <see cref="A"/> and <see cref="B"/> choose among what is there when it runs.</summary>
internal readonly record struct PlayEvent(PlayEventKind Kind, int A, int B)
{
    /// <summary>
    /// The weights add up to 120, so TapTile comes up 24 times in 120, one event in five, and
    /// ChangeScene less than twice in a script of 200.
    /// </summary>
    public static Gen<PlayEvent> Gen { get; } = CsCheck.Gen.Frequency(
        (24, Of(PlayEventKind.TapTile)),
        (16, Of(PlayEventKind.LinkPair)),
        (4, Of(PlayEventKind.Mislink)),
        (8, Of(PlayEventKind.LinkSoon)),
        (2, Of(PlayEventKind.LinkAtTimeout)),
        (2, Of(PlayEventKind.LoseFocus)),
        (10, Of(PlayEventKind.Answer)),
        (8, Of(PlayEventKind.TapPoint)),
        (16, Of(PlayEventKind.PressButton)),
        (4, Of(PlayEventKind.PressKey)),
        (3, Of(PlayEventKind.Pause)),
        (3, Of(PlayEventKind.Hint)),
        (3, Of(PlayEventKind.Reshuffle)),
        (14, Of(PlayEventKind.Wait)),
        (2, Of(PlayEventKind.Resize)),
        (1, Of(PlayEventKind.ChangeScene)));

    public override string ToString() => $"{Kind}({A},{B})";

    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    private static Gen<PlayEvent> Of(PlayEventKind kind) =>
        CsCheck.Gen.Select(CsCheck.Gen.Int[0, 9999], CsCheck.Gen.Int[0, 9999], (a, b) => new PlayEvent(kind, a, b));
}
