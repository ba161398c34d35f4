using Pairu.Game.Flow;
using Pairu.Platform.Core;

namespace Pairu.Game.Tests.Durability;

/// <summary>
/// A listener in the play scene that lets the model look at the game in the middle of every broadcast, so
/// that two moves made within one frame (a resume and the game over it brings) are seen one by one.
/// </summary>
internal sealed class StateProbe : Behaviour, IListener
{
    public Action? look;

    /// <summary>Puts a probe into the loaded scene.</summary>
    public static void Place(Action look) => new GameObject("StateProbe").AddComponent<StateProbe>().look = look;

    public void IPlay() => look?.Invoke();

    public void ISuccess() => look?.Invoke();

    public void IPause() => look?.Invoke();

    public void IUnPause() => look?.Invoke();

    public void IGameOver() => look?.Invoke();
}
