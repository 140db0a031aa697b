using System.Collections;
using BenchmarkDotNet.Attributes;
using Workshop.Platform;

namespace Workshop.Benchmarks.Core;

/// <summary>One steady-state frame: 2,000 objects, 5,000 updating components, 1,000 waiting sequences, 1,000 timed calls.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private World _world = null!;

    public sealed class Spinner : Component
    {
        public int Ticks;

        protected internal override void Update() => Ticks++;

        public void Later() => Ticks--;
    }

    private static IEnumerator LongWait()
    {
        yield return new WaitForSeconds(1e6f);
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new MemoryKeyValueStore(), new Log());
        var spinners = new List<Spinner>();
        using (_world.BeginBuild())
        {
            for (int i = 0; i < 2000; i++)
            {
                var obj = _world.CreateObject($"obj{i}");
                int perObject = i < 1000 ? 3 : 2;
                for (int c = 0; c < perObject; c++) spinners.Add(obj.AddComponent<Spinner>());
            }
        }

        _world.Frame(1f / 60f);
        for (int i = 0; i < 1000; i++)
        {
            spinners[i].StartCoroutine(LongWait());
            spinners[i].Invoke(nameof(Spinner.Later), 1e6f);
        }

        for (int i = 0; i < 10; i++) _world.Frame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Frame(1f / 60f);
}
