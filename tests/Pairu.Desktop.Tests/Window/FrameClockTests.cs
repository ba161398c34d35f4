using Pairu.Desktop.Window;

namespace Pairu.Desktop.Tests.Window;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(0.016, 1f, 0.016f)]
    [InlineData(0.016, 10f, 0.16f)]
    // A minimised or stalled window: clamped before the time scale.
    [InlineData(3.5, 1f, 0.1f)]
    [InlineData(3.5, 1000f, 100f)]
    [InlineData(-0.01, 1f, 0f)]
    public void Frame_time_is_clamped_then_scaled(double wall, float scale, float expected) =>
        Assert.Equal(expected, FrameClock.GameDelta(wall, scale), 4);

    [Theory]
    // -1 (uncapped), 0 and anything above the display are held at the display's rate.
    [InlineData(-1, 144, 144)]
    [InlineData(0, 60, 60)]
    [InlineData(1000, 75, 75)]
    [InlineData(30, 60, 30)]
    // A virtual display reports no rate: 60.
    [InlineData(-1, 0, 60)]
    [InlineData(120, 0, 60)]
    public void The_frame_rate_never_exceeds_the_display(int requested, int display, int expected) =>
        Assert.Equal(expected, FrameClock.FrameRate(requested, display));

    [Theory]
    [InlineData(1f, 8)]
    [InlineData(10f, 51)]
    [InlineData(1000f, 5001)]
    public void Fixed_steps_per_frame_keep_pace_with_the_time_scale(float scale, int expected) =>
        Assert.Equal(expected, FrameClock.MaxFixedSteps(scale, 0.02f));
}
