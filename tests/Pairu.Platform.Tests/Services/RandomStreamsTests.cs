/*
 * Checks the seeded random streams: that they are independent of each other, repeatable, and
 * correct at the edges of their ranges. Streams built from equal seeds are drawn in different
 * patterns and compared, one sequence is pinned to recorded numbers, and large samples are sorted
 * into buckets to test evenness.
 */
using Pairu.Platform.Services;

namespace Pairu.Platform.Tests.Services;

public sealed class RandomStreamsTests
{
    [Fact]
    public void A_seed_gives_the_same_deals_whatever_the_other_streams_draw()
    {
        var quiet = RandomStreams.FromSeed(11);
        var busy = RandomStreams.FromSeed(11);
        // Only the busy set advances its other streams. If they shared state with Deal, the two
        // deals below would differ.
        for (int i = 0; i < 50; i++)
        {
            busy.Music.Range(0, 4);
            busy.Scenery.Value.ToString();
            busy.Ads.Range(1f, 3f);
        }

        int[] deals = Draw(quiet.Deal, 20);
        Assert.Equal(deals, Draw(busy.Deal, 20));
        Assert.NotEqual(deals, Draw(RandomStreams.FromSeed(11).Music, 20));
        Assert.NotEqual(deals, Draw(RandomStreams.FromSeed(12).Deal, 20));
    }

    [Fact]
    public void Sequences_do_not_change_between_versions()
    {
        // Recorded once: scripts and bug reports replay games by seed.
        var deal = RandomStreams.FromSeed(11).Deal;
        // The array elements are evaluated left to right, so the four calls match the recorded
        // order.
        Assert.Equal(new uint[] { 1828669210, 2267064712, 590922609, 1222021799 }, new[] { deal.NextUInt(), deal.NextUInt(), deal.NextUInt(), deal.NextUInt() });
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Integer_ranges_are_half_open_and_even(int min, int max)
    {
        var stream = RandomStreams.FromSeed(5).Misc;
        // The widest case spans 4294967295, which overflows int, hence the long arithmetic here
        // and in the bucket index.
        long span = (long)max - min;
        int buckets = (int)Math.Min(span, 6);
        var counts = new int[buckets];
        const int draws = 60_000;
        for (int i = 0; i < draws; i++)
        {
            int value = stream.Range(min, max);
            Assert.InRange(value, min, max - 1);
            // Scales the offset to a bucket: for -3 to 2 the span and bucket count are 5, so value
            // 1 gives 4 * 5 / 5 = 4.
            counts[(int)(((long)value - min) * buckets / span)]++;
        }
        // Six buckets expect 10000 draws each and accept 9500 to 10500.
        foreach (int count in counts) Assert.InRange(count, draws / buckets * 0.95, draws / buckets * 1.05);
    }

    [Fact]
    public void Empty_ranges_give_their_minimum_and_floats_stay_inside()
    {
        var stream = RandomStreams.FromSeed(0).Misc;
        Assert.Equal(4, stream.Range(4, 4));
        // A maximum below the minimum counts as empty too, and does not throw.
        Assert.Equal(4, stream.Range(4, 1));
        for (int i = 0; i < 10_000; i++)
        {
            Assert.InRange(stream.Value, 0f, 0.99999995f);
            Assert.InRange(stream.Range(6f, 14f), 6f, 14f);
        }
    }

    private static int[] Draw(RandomStream stream, int count) =>
        Enumerable.Range(0, count).Select(_ => stream.Range(0, 36)).ToArray();
}
