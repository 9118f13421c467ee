using BenchmarkDotNet.Attributes;

namespace Ostrivel.Benchmarks.Ecs;

/// <summary>
/// Steady-state cost of delivering an any event to listeners on 10,000 Audio entities: the
/// unique flag is switched on, the event feature runs, the flag is switched off and the feature
/// runs again. Should allocate nothing once the destroyed carrier entity is being reused.
/// </summary>
[MemoryDiagnoser]
public class EventDelivery_Benchmark
{
    private const int ListenerCount = 10_000;

    private Contexts _contexts = null!;
    private AudioEventSystems _events = null!;
    private CountingListener _listener = null!;

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        _events = new AudioEventSystems(_contexts);
        _listener = new CountingListener();
        for (var i = 0; i < ListenerCount; i++)
        {
            var entity = _contexts.audio.CreateEntity();
            entity.AddAnyMuteAudioListener(_listener);
            entity.AddAnyMuteAudioRemovedListener(_listener);
        }

        AddedAndRemoved();
    }

    [Benchmark(OperationsPerInvoke = 2 * ListenerCount)]
    public int AddedAndRemoved()
    {
        _contexts.audio.isMuteAudio = true;
        _events.Execute();
        _contexts.audio.isMuteAudio = false;
        _events.Execute();
        return _listener.Calls;
    }

    private sealed class CountingListener : IAnyMuteAudioListener, IAnyMuteAudioRemovedListener
    {
        public int Calls { get; private set; }

        public void OnAnyMuteAudio(AudioEntity entity) => Calls++;

        public void OnAnyMuteAudioRemoved(AudioEntity entity) => Calls++;
    }
}
