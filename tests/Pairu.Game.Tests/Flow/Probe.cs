using Pairu.Game.Flow;
using Pairu.Platform.Core;

namespace Pairu.Game.Tests.Flow;

/// <summary>A listener that writes every event it hears, with its own name, to a shared log.</summary>
internal sealed class Probe : Behaviour, IListener
{
    public List<string> log = new();

    /// <summary>Whether the game was playing when each IPlay arrived.</summary>
    public List<bool> playingAtPlay = new();

    public void IPlay()
    {
        playingAtPlay.Add(GameManager.Instance!.isPlaying);
        Write(nameof(IPlay));
    }

    public void ISuccess() => Write(nameof(ISuccess));

    public void IPause() => Write(nameof(IPause));

    public void IUnPause() => Write(nameof(IUnPause));

    public void IGameOver() => Write(nameof(IGameOver));

    private void Write(string e) => log.Add(name + ":" + e);
}
