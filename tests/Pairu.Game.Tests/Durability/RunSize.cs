namespace Pairu.Game.Tests.Durability;

/// <summary>
/// How much the durability tests do: a size that takes seconds by default, the full size when the
/// environment variable PAIRU_FULL_RUN is 1.
/// </summary>
internal static class RunSize
{
    public static bool Full { get; } = Environment.GetEnvironmentVariable("PAIRU_FULL_RUN") == "1";

    public static int Pick(int ci, int full) => Full ? full : ci;
}
