/*
 * Plays the loading scene under three fixed seeds and checks its text and its wait.
 */
namespace Pairu.Game.Tests.Screens;

public class LoadingSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_text_first_changes_after_half_a_second_and_home_follows_within_six_to_fourteen_seconds(int seed)
    {
        using var host = new Pairu.Platform.Hosting.HeadlessHost(new ScreensGame("Loading"), new() { Seed = seed });
        var text = ScreensGame.TextOf("LoadingText");
        // The text changes between 0.48 and 0.52 s; half a second later each side has one dot
        // more.
        host.Advance(0.48f);
        Assert.Equal("LOADING", text.text);
        host.Advance(0.04f);
        Assert.Equal(". LOADING .", text.text);
        host.Advance(0.5f);
        Assert.Equal(".. LOADING ..", text.text);

        Assert.True(host.RunUntil(() => host.Engine.Scenes.activeName == "HomeP", 15f));
        Assert.InRange(host.Time, 6f, 14.2f);
    }
}
