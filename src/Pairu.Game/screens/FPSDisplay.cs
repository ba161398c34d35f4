using System.Globalization;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Screens;

/// <summary>A frame-time readout for the curious, hidden until F3 shows it.</summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>Whether the readout is shown; it stays so across scene loads.</summary>
    public static bool visible
    {
        get => EngineSlot.Get<Shown>()?.on ?? false;
        set
        {
            var shown = EngineSlot.Get<Shown>();
            if (shown is null) EngineSlot.Set(shown = new Shown());
            shown.on = value;
        }
    }

    /// <summary>Drawn behind the text, and only with it.</summary>
    public Image? backing;

    private float deltaTime;
    private Text? fpstxt;
    private int shownTenths = -1;
    private int shownFps = -1;

    protected override void Start()
    {
        fpstxt = gameObject.GetComponent<Text>();
        Show();
    }

    private void Show()
    {
        if (fpstxt != null) fpstxt.enabled = visible;
        if (backing != null) backing.enabled = visible;
    }

    protected override void Update()
    {
        // The frame's own duration: inside a fixed step the clock reports the fixed step, a constant.
        deltaTime += (GameTime.deltaTime - deltaTime) * 0.1f;
        if (!Keyboard.WasPressed(Key.F3)) return;
        visible = !visible;
        Show();
    }

    protected override void OnGUI()
    {
        if (fpstxt == null || !visible || deltaTime <= 0f) return;
        var ms = deltaTime * 1000f;
        var fps = 1f / deltaTime;
        // Only a visible change rebuilds the string.
        var tenths = (int)MathF.Round(ms * 10f);
        var wholeFps = (int)MathF.Round(fps);
        if (tenths == shownTenths && wholeFps == shownFps) return;
        shownTenths = tenths;
        shownFps = wholeFps;
        fpstxt.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
    }

    private sealed class Shown
    {
        public bool on;
    }
}
