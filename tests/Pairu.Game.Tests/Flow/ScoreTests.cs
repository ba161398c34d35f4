/*
 * Checks how removed tiles turn into points and floating texts, and how the combo meter ends a
 * chain. Open builds a small scene with a GameManager, a hud and a Combo meter and fills the
 * fields the tests use, so it must run first. ShowFloatingText scores a tile by the current combo,
 * tests raise Combo themselves, and the meter resets it to zero when its time runs out. xUnit
 * makes a new instance for each test, so the fields are not shared between them.
 */
using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Game.Scenes;
using Pairu.Game.Screens;
using Pairu.Platform.Animation;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Rendering;
using Pairu.Platform.Ui;

namespace Pairu.Game.Tests.Flow;

public sealed class ScoreTests
{
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f);

    private GameManager game = null!;
    private GUI_UI hud = null!;
    private GameObject meter = null!;
    private Animator meterAnim = null!;
    private Image circle = null!;
    /// <summary>
    /// Kept in a field so that tests can recognise this very clip on the animator. It is short
    /// enough to have ended before the 0.3 second check of a single firing.
    /// </summary>
    private readonly AnimClip pulse = new PulseClip(0.2f) { duration = 0.1f };

    private HeadlessHost Open(bool meterShown = true) => TestScenes.Started(() =>
    {
        game = new GameObject("GameManager").AddComponent<GameManager>();
        game.FloatingText = EffectTemplates.FloatingScore;
        var canvas = Canvas.Create("Hud", 10);
        var hudObject = GameObject.CreateUi("GUI_UI", canvas.transform);
        hudObject.rectTransform.Stretch();
        hud = hudObject.AddComponent<GUI_UI>();
        meter = GameObject.CreateUi("Combo", canvas.transform);
        meterAnim = meter.AddComponent<Animator>();
        meterAnim.controller = new AnimatorController().OnTrigger("combo", pulse);
        var combo = meter.AddComponent<Combo>();
        combo.combo = GameObject.CreateUi("Count", meter.transform).AddComponent<Text>();
        circle = combo.circleTimer = GameObject.CreateUi("Circle", meter.transform).AddComponent<Image>();
        // Switched only after the meter is fully wired. A hidden meter does not count down, so
        // tests of plain scoring hide it to keep the combo still.
        meter.SetActive(meterShown);
    });

    private FloatingText[] Floating() => hud.GetComponentsInChildren<FloatingText>();

    /// <summary>
    /// A tile earns 5 × (combo + 1) points: 5 at combo 0, 25 at combo 4. The text passed in changes
    /// what is shown and not what is earned.
    /// </summary>
    [Theory]
    [InlineData(0, null, "+5", 5)]
    [InlineData(1, null, "+10", 10)]
    [InlineData(4, null, "+25", 25)]
    [InlineData(2, "Bonus", "Bonus", 15)] // a caller's own text; the points follow the combo all the same
    public void A_removed_tile_scores_by_the_combo_and_floats_its_points(int combo, string? text, string shown, int points)
    {
        using var host = Open(meterShown: false);
        game.Score = 30;
        game.Combo = combo;
        game.ShowFloatingText(text, new Vector2(1.5f, -2f), Yellow);

        Assert.Equal(30 + points, game.Score);
        var floating = Assert.Single(Floating());
        Assert.Equal((shown, Yellow), (floating.floatingText!.text, floating.floatingText.color));
        Assert.Equal(new Vector3(1.5f, -2f, 0f), floating.transform.position);
    }

    [Fact]
    public void Three_clean_links_earn_sixty_and_the_floating_texts_go_away()
    {
        using var host = Open(meterShown: false);
        var texts = new List<string>();
        for (var link = 0; link < 3; link++)
        {
            game.ShowFloatingText(null, Vector2.Zero, Yellow);
            game.ShowFloatingText(null, Vector2.One, Yellow);
            // Scoring a tile does not raise the combo, so the loop does it after each pair. Three
            // pairs then earn 2 × (5 + 10 + 15) = 60.
            game.Combo++;
        }
        Assert.Equal(60, game.Score);
        Assert.Equal(["+5", "+5", "+10", "+10", "+15", "+15"], Floating().Select(f => f.floatingText!.text));
        // The texts are still there and rising after half a second, and gone within 1.5 seconds.
        host.Advance(0.5f);
        Assert.True(Floating()[0].transform.position.Y > 0f); // rising
        host.Advance(1f);
        Assert.Empty(Floating());
    }

    [Fact]
    public void A_combo_of_two_or_more_lapses_after_the_window_unless_a_link_comes()
    {
        using var host = Open();
        game.Combo = 2;
        host.Step();
        Assert.Same(pulse, meterAnim.currentClip);
        host.Advance(1.9f);
        Assert.Equal(2, game.Combo);
        // The window is 2 seconds, so after 1.9 about 0.1 / 2 = 0.05 of the circle is left; the
        // range allows for the length of a step.
        Assert.InRange(circle.fillAmount, 0.01f, 0.06f);

        game.Combo = 3; // a link 1.9 s after the last keeps the chain and refills the circle
        host.Step();
        Assert.Equal(1f, circle.fillAmount, 3);
        Assert.Same(pulse, meterAnim.currentClip);
        host.Advance(1.9f);
        Assert.Equal(3, game.Combo);
        // Together with the 1.9 seconds this passes the 2 second window counted from the second
        // raise, not from the first.
        host.Advance(0.12f);
        Assert.Equal(0, game.Combo);
        Assert.Equal(0f, circle.fillAmount);
    }

    [Fact]
    public void The_meter_fires_its_look_once_per_raise()
    {
        using var host = Open();
        game.Combo = 2;
        host.Step();
        host.Advance(0.3f);
        Assert.Null(meterAnim.currentClip); // the pulse has ended and nothing fired it again
        game.Combo = 3;
        host.Step();
        Assert.Same(pulse, meterAnim.currentClip);
    }

    [Fact]
    public void A_hidden_meter_lets_a_combo_of_one_wait_for_ever()
    {
        using var host = Open(meterShown: false);
        game.Combo = 1;
        // The countdown belongs to the meter, so while it is hidden the combo outlasts any window
        // and the next tile still earns 10.
        host.Advance(30f);
        Assert.Equal(1, game.Combo);
        game.ShowFloatingText(null, Vector2.Zero, Yellow);
        Assert.Equal(10, game.Score);
    }

    [Fact]
    public void Showing_the_meter_again_starts_its_count_afresh()
    {
        using var host = Open();
        game.Combo = 5;
        host.Advance(1f);
        meter.SetActive(false);
        game.Combo = 2; // lower than the meter last saw, yet a new chain once the meter shows again
        meter.SetActive(true);
        // One second had run before the meter was hidden. Had that count gone on, it would now
        // stand at 2.9 seconds and the combo would have lapsed; still reading 2 shows a fresh
        // start.
        host.Advance(1.9f);
        Assert.Equal(2, game.Combo);
        host.Advance(0.2f);
        Assert.Equal(0, game.Combo);
    }
}
