using Ostrivel.Ecs;
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Audio;

/// <summary>
/// Plays every sound request (an Audio entity with <c>AudioClip</c> and maybe <c>Volume</c>) once on
/// the one shared audio source, unless sounds are muted. A request raised later in the pass than
/// this system runs (by an event listener) is destroyed by that pass's cleanup; such requests are
/// kept in the cleanup pass and played at the start of the next one instead of being lost.
/// </summary>
public sealed class PlayAudioClipSystem : IExecuteSystem, ICleanupSystem
{
    private readonly Contexts _contexts;
    private readonly EngineContext _engine;
    private readonly Collector<AudioEntity> _requests;
    private readonly Group<AudioEntity> _sources;
    private readonly List<(string Clip, float Volume)> _due = [];

    public PlayAudioClipSystem(Contexts contexts, EngineContext engine)
    {
        _contexts = contexts;
        _engine = engine;
        _requests = contexts.audio.CreateCollector(AudioMatcher.AudioClip);
        _sources = contexts.audio.GetGroup(AudioMatcher.AllOf(AudioMatcher.AudioSource, AudioMatcher.Available));
    }

    public void Execute()
    {
        TakeRequests();
        if (_due.Count == 0)
        {
            return;
        }

        var plays = _due.ToArray();
        _due.Clear();
        if (_contexts.audio.isMuteAudio)
        {
            return;
        }

        var source = GetSource();
        foreach (var (clip, volume) in plays)
        {
            source.PlayOneShot(clip, volume);
        }
    }

    /// <summary>Keeps the requests raised since <see cref="Execute"/> ran, before the cleanup destroys them.</summary>
    public void Cleanup() => TakeRequests();

    private void TakeRequests()
    {
        foreach (var request in _requests.CollectedEntities)
        {
            if (request.IsEnabled && request.hasAudioClip)
            {
                _due.Add((request.audioClip.Value.Name, request.hasVolume ? request.volume.Value : 1f));
            }
        }

        _requests.ClearCollectedEntities();
    }

    private AudioSource GetSource()
    {
        var existing = _sources.GetSingleEntityOrFirst();
        if (existing is not null)
        {
            return existing.audioSource.Value;
        }

        var node = _engine.Templates.Build(AudioSourceView.TemplateName)
            ?? throw new InvalidOperationException("Can't find " + AudioSourceView.TemplateName);
        var view = node.GetComponent<AudioSourceView>()
            ?? throw new InvalidOperationException($"Template '{AudioSourceView.TemplateName}' has no audio-source view");
        var entity = _contexts.audio.CreateEntity();
        _engine.Scene.Add(node);
        view.Link(null, entity);
        return entity.audioSource.Value;
    }
}

internal static class GroupExtensions
{
    public static TEntity? GetSingleEntityOrFirst<TEntity>(this Group<TEntity> group)
        where TEntity : Entity
    {
        foreach (var entity in group)
        {
            return entity;
        }

        return null;
    }
}
