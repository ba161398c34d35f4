using Pairu.Platform.Core;
using Pairu.Platform.Hosting;

namespace Pairu.Desktop.App;

/// <summary>
/// A game with the program's own set-up of its engine (the run's ad mode, the notification service) done
/// before the game registers its scenes, the same way under both hosts.
/// </summary>
public sealed class PreparedGame(IGameDefinition game, Action<Engine> prepare) : IGameDefinition
{
    public string FirstScene => game.FirstScene;

    public void RegisterScenes(Engine engine)
    {
        engine.MakeCurrent();
        prepare(engine);
        game.RegisterScenes(engine);
    }
}
