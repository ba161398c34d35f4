using System.Globalization;

namespace Pairu.Platform.Ui;

/// <summary>
/// The texts of the small numbers a display counts through (a clock's seconds, hints, a combo), each made
/// once for the whole run: a clock that ticks every second allocates nothing after its first pass.
/// </summary>
internal static class NumberStrings
{
    public const int Kept = 10_000;

    private static readonly string?[] made = new string?[Kept];

    public static string Of(long number) =>
        number is >= 0 and < Kept
            ? made[number] ??= number.ToString(CultureInfo.InvariantCulture)
            : number.ToString(CultureInfo.InvariantCulture);
}
