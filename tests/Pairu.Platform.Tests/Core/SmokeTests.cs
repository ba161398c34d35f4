/*
 * Runs one small scene through the whole engine: lifecycle calls, a tap on a button and a timed
 * coroutine. OneScene builds a canvas with a button bound to its Counter, and the test reads the
 * counter's calls and clicks after stepping the host.
 */
using System.Collections;
using System.Numerics;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Platform.Tests.Core;

public class SmokeTests
{
    private sealed class Counter : Behaviour
    {
        public List<string> calls = new();
        public int clicks;
        protected internal override void Awake() => calls.Add("Awake");
        protected internal override void OnEnable() => calls.Add("OnEnable");
        protected internal override void Start()
        {
            calls.Add("Start");
            // The wait begins in the first frame, so its entry comes a second of game time later.
            StartCoroutine(Wait());
        }
        protected internal override void FixedUpdate() => calls.Add("FixedUpdate");
        public void Click() => clicks++;
        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            calls.Add("Waited");
        }
    }

    private sealed class OneScene : IGameDefinition
    {
        public Counter? counter;
        public string FirstScene => "S";
        public void RegisterScenes(Engine engine) => engine.Scenes.Register("S", () =>
        {
            var canvas = Canvas.Create("Canvas", 0);
            var go = GameObject.CreateUi("Btn", canvas.transform);
            go.rectTransform.sizeDelta = new Vector2(200, 100);
            go.AddComponent<Image>();
            counter = go.AddComponent<Counter>();
            // The method is bound by name, so renaming Click would break the button without a
            // compile error.
            go.AddComponent<Button>().Bind(counter, "Click");
        });
    }

    [Fact]
    public void SceneLifecycleTapAndRoutine()
    {
        var game = new OneScene();
        using var host = new HeadlessHost(game);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate"], game.counter!.calls);
        Assert.True(host.TapObject("Btn"));
        Assert.Equal(1, game.counter.clicks);
        // The button covers only 200 x 100 units, so a tap in the corner hits nothing and Tap
        // returns null.
        Assert.False(host.Tap(new Vector2(5, 5)) is not null);
        // A little more than the one-second wait, so that the coroutine has surely resumed.
        host.Advance(1.1f);
        Assert.Contains("Waited", game.counter.calls);
    }
}
