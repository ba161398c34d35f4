using CsCheck;
using Xunit.Abstractions;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// Random play never breaks the game nor cheats the player: random taps on tiles and empty places, links,
/// mislinks, links within a second of another and of the time-out, presses of whatever buttons are up,
/// keys, pauses, lost focus, hints, reshuffles, waits, resizes and scene changes, over every mode and every
/// kind of stand-in ads, with the model's rules and the player's due checked at the end of every frame. A failure prints the CsCheck seed that replays it
/// (set it as the seed argument, or run with the environment variable CsCheck_Seed).
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int EventsPerGame = 200;

    static RandomPlayTests()
    {
        // Game code that loops for ever while it allocates would take the machine's memory, and the whole
        // test run with it; under a cap it throws instead, and this test fails with the seed that shows it.
        AppContext.SetData("GCHeapHardLimit", 6UL << 30);
        GC.RefreshMemoryLimit();
    }

    [Fact]
    public void Random_play_breaks_no_rule_of_the_game()
    {
        int games = RunSize.Pick(ci: 1000, full: 3200);
        long events = 0, frames = 0, cleared = 0, levels = 0;
        try
        {
            Sample();
        }
        finally
        {
            output.WriteLine($"random play: {games} games, {events} events, {frames} frames, {levels} levels started and {cleared} boards cleared in the games that broke no rule");
        }

        void Sample() => Gen.Select(PlaySetup.Gen, PlayEvent.Gen.Array[EventsPerGame]).Sample(
            (setup, script) =>
            {
                using var driver = new PlayDriver(setup);
                for (int i = 0; i < script.Length; i++)
                {
                    try
                    {
                        driver.Apply(script[i]);
                    }
                    catch (Exception e) when (e is not BrokenRule)
                    {
                        // The game's own exception: where it came from matters more than the events before it.
                        var where = (e.StackTrace ?? "").Split('\n').Take(8);
                        throw new BrokenRule($"event {i} ({script[i]}) let an exception escape: {e.GetType().Name}: {e.Message}\n{string.Join('\n', where)}");
                    }
                    catch (BrokenRule e)
                    {
                        throw new BrokenRule($"event {i} ({script[i]}), {e.Message}\nthe game's last lines:\n{driver.LastLogLines(12)}");
                    }
                }
                Interlocked.Add(ref events, script.Length);
                Interlocked.Add(ref frames, driver.Model.Frames);
                Interlocked.Add(ref cleared, driver.Model.Cleared);
                Interlocked.Add(ref levels, driver.Rules.Levels);
            },
            iter: games,
            print: sample => $"{sample.Item1}: {string.Join(' ', sample.Item2)}");
    }
}
