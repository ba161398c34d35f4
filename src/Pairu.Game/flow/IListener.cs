namespace Pairu.Game.Flow;

/// <summary>A scene component told about the five game events the game manager broadcasts.</summary>
public interface IListener
{
    void IPlay();

    void ISuccess();

    void IPause();

    void IUnPause();

    void IGameOver();
}
