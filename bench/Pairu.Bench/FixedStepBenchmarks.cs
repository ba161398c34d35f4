using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pairu.Platform.Core;
using Pairu.Platform.Hosting;
using Pairu.Platform.Physics;

namespace Pairu.Bench;

/// <summary>
/// One frame of the headless host (one fixed step) over a scene of 150 objects, each with a collider and a
/// component that moves it every fixed step. The aim is 0 bytes allocated per step.
/// </summary>
[MemoryDiagnoser]
public class FixedStepBenchmarks
{
    public const int ObjectCount = 150;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new SingleSceneGame(BuildScene));
        // Past the first frame, so every Start has run and the lists have their size.
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FixedStep() => host.Step();

    private static void BuildScene()
    {
        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject($"Tile{i}");
            go.transform.position = new Vector3(i % 15 * 0.5f - 3.5f, i / 15 * 0.5f - 2.5f, 0f);
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.45f, 0.45f);
            go.AddComponent<Drifter>();
        }
    }

    private sealed class SingleSceneGame(Action build) : IGameDefinition
    {
        public string FirstScene => "Bench";

        public void RegisterScenes(Engine engine) => engine.Scenes.Register(FirstScene, build);
    }
}
