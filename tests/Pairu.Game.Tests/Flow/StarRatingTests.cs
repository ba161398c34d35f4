/*
 * Checks how UI_StarsManager turns the points earned in a level into a bar fraction (percent) and
 * zero to three lit stars. Open builds a game, a real board and a rating in one scene, sets the
 * starting score and starts play, filling the fields that the tests and Lit read. Tests of the
 * whole path then change game.Score and run the host, so percent moves with the frames. Two others
 * build a bare rating, one to see its first state and one to call CheckStar directly.
 */
using System.Numerics;
using Pairu.Game.Board;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Flow;

public sealed class StarRatingTests
{
    private static readonly Color Off = new(0.2f, 0.2f, 0.2f);
    private static readonly Color On = new(1f, 0.9f, 0.1f);

    private GameManager game = null!;
    private UI_StarsManager rating = null!;
    private HandleGameplay board = null!;

    /// <summary>A rating beside a real board of <paramref name="size"/>, the game started once the tiles are dealt.</summary>
    private HeadlessHost Open(MatrixSize size = MatrixSize.Large, float speed = 10f, int startScore = 0)
    {
        var host = TestScenes.Started(() =>
        {
            game = new GameObject("GameManager").AddComponent<GameManager>();
            var canvas = Canvas.Create("Board", 0);
            board = BoardFactory.Build(new LevelPlan { MatrixSize = size }, canvas.transform);
            rating = GameObject.CreateUi("Rating", canvas.transform).AddComponent<UI_StarsManager>();
            rating.colorDisable = Off;
            rating.colorEnable = On;
            rating.speed = speed;
            rating.StarBar = GameObject.CreateUi("StarBar", rating.transform);
            rating.StarBar.transform.localScale = new Vector3(0.7f, 1f, 1f);
            rating.Star1 = Star("Star1");
            rating.Star2 = Star("Star2");
            rating.Star3 = Star("Star3");
        });
        board.gameObject.SetActive(true);
        host.Step(2);
        // The score has to be in place before StartGame, because the rating counts points from the
        // score held when play starts.
        game.Score = startScore;
        game.StartGame();
        return host;
    }

    private Image Star(string name) => GameObject.CreateUi(name, rating.transform).AddComponent<Image>();

    /// <summary>
    /// Built anew at each use, since every Open makes a new rating with new images.
    /// </summary>
    private Image[] Stars => [rating.Star1!, rating.Star2!, rating.Star3!];

    private int Lit => Stars.Count(s => s.color == On);

    [Fact]
    public void Before_play_every_star_is_off_and_the_bar_empty()
    {
        using var host = TestScenes.Started(() =>
        {
            rating = new GameObject("Rating").AddComponent<UI_StarsManager>();
            rating.colorDisable = Off;
            rating.StarBar = new GameObject("StarBar");
            rating.StarBar.transform.localScale = new Vector3(0.5f, 3f, 1f);
            // Only Star1 is given, so the rating has to start with Star2 and Star3 still null.
            rating.Star1 = GameObject.CreateUi("Star1").AddComponent<Image>();
        });
        Assert.Equal(Off, rating.Star1!.color);
        // Emptying the bar sets only the x scale to 0; the odd y scale of 3 shows that the other
        // axes are kept.
        Assert.Equal(new Vector3(0f, 3f, 1f), rating.StarBar!.transform.localScale);
    }

    [Theory]
    // points earned on a 144-tile board -> stars once the bar settles
    [InlineData(0, 0, 0)]
    [InlineData(600, 0, 0)]
    [InlineData(700, 0, 1)]
    [InlineData(700, 500, 1)] // a carried-over score counts from where play started
    [InlineData(1420, 0, 2)]
    [InlineData(2117, 0, 3)]
    public void The_bar_measures_the_points_of_this_level_against_the_board(int earned, int carried, int stars)
    {
        using var host = Open(startScore: carried);
        // 144 tiles at 15 points each make 2160, the score that fills the bar, logged as a line of
        // its own.
        Assert.Contains("2160", host.LogLines);
        game.Score = carried + earned;
        host.Advance(1.5f);
        Assert.Equal(stars, rating.numberStar);
        Assert.Equal(stars, Lit);
        Assert.Equal(stars == 3, rating.is3Stars);
        // With 500 carried and 700 earned, 1200 / 2160 = 0.56 would also light one star, so it is
        // this check against 700 / 2160 = 0.324 that shows the carried points are left out. At
        // three stars the bar stops short of its target, so percent is not compared.
        if (stars < 3) Assert.Equal(earned / 2160f, rating.percent, 3);
        Assert.All(Stars.Take(stars), s => Assert.Equal(new Vector3(2f, 2f, 2f), s.transform.localScale));
    }

    [Theory]
    [InlineData(0.2999f, 0, false)]
    [InlineData(0.3f, 1, false)]
    [InlineData(0.6499f, 1, false)]
    [InlineData(0.65f, 2, false)]
    [InlineData(0.979f, 2, false)]
    [InlineData(0.98f, 3, true)]
    public void Stars_light_at_their_marks(float percent, int stars, bool full)
    {
        using var host = TestScenes.Started(() =>
        {
            rating = new GameObject("Rating").AddComponent<UI_StarsManager>();
            rating.colorEnable = On;
            rating.Star1 = GameObject.CreateUi("Star1").AddComponent<Image>();
            rating.Star2 = GameObject.CreateUi("Star2").AddComponent<Image>();
            rating.Star3 = GameObject.CreateUi("Star3").AddComponent<Image>();
        });
        rating.percent = percent;
        // Called by hand on a percent set by hand, so the marks 0.3, 0.65 and 0.98 are tested
        // without any easing.
        rating.CheckStar();
        Assert.Equal((stars, full, stars), (rating.numberStar, rating.is3Stars, Lit));
    }

    [Fact]
    public void The_bar_eases_towards_its_target_and_freezes_at_three_stars()
    {
        using var host = Open(MatrixSize.Small); // 84 tiles: 1260 points fill the bar
        game.Score = 1260;
        host.Step();
        Assert.Equal(0.2f, rating.percent, 3); // a fifth of the way per step at speed 10
        host.Advance(1f);
        Assert.True(rating.is3Stars);
        // Each step leaves 0.8 of the gap, so percent is 1 - 0.8^n after n steps and first passes
        // 0.98 at step 18, near 0.982, where it stays.
        var frozen = rating.percent;
        Assert.InRange(frozen, 0.98f, 1f);
        game.Score = 0;
        host.Advance(0.5f);
        Assert.Equal(frozen, rating.percent);
        Assert.Equal(3, rating.numberStar);
    }

    [Fact]
    public void A_fast_bar_jumps_to_its_target_in_one_step()
    {
        using var host = Open(MatrixSize.Small, speed: 60f);
        game.Score = 630;
        host.Step();
        // Speed 10 covers 0.2 of the gap in a step, so speed 60 would cover 1.2; the bar must stop
        // at 630 / 1260 = 0.5 and not overshoot.
        Assert.Equal(0.5f, rating.percent, 4);
        Assert.Equal(1, rating.numberStar);
    }
}
