using Pairu.Platform.Core;

namespace Pairu.Platform.Hosting;

/// <summary>A game as a host starts it: its scenes and the one to open first.</summary>
public interface IGameDefinition
{
    void RegisterScenes(Engine engine);

    string FirstScene { get; }
}
