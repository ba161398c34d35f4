using Pairu.Platform.Core;
using Pairu.Platform.Services;

namespace Pairu.Game;

/// <summary>
/// A player who turns to another window mid-level finds the game paused: losing the focus while a level is
/// being played opens the pause panel and silences the music until the focus comes back. The built-in player
/// is never interrupted this way.
/// </summary>
public sealed class FocusPause : Behaviour
{
    private Engine? engine;
    private bool silenced;

    protected override void OnEnable()
    {
        engine = Engine.Current;
        engine.App.FocusChanged += OnFocusChanged;
    }

    protected override void OnDisable()
    {
        if (engine != null) engine.App.FocusChanged -= OnFocusChanged;
        engine = null;
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            if (!silenced) return;
            silenced = false;
            SoundManager.MusicVolume = GlobalValue.isMusic ? 1f : 0f;
            return;
        }
        var game = GameManager.Instance;
        if (game == null || game.State != GameState.Playing || !game.isPlaying) return;
        if (GameObject.FindObjectOfType<AutoPlayer>() != null) return;
        // Under a panel or an ad nothing runs already, and a pause there would let the panel's own answer
        // (declining extra time) end a paused game.
        if (game.PlayRuns)
        {
            Log.Write("Paused: the window lost the focus");
            game.Pause();
        }
        SoundManager.MusicVolume = 0f;
        silenced = true;
    }
}
