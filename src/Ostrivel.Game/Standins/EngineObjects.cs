// Stand-in for the engine object the audio components hold; the engine layer has no audio source
// type yet. Delete this file when it has one.
namespace Ostrivel.Engine;

/// <summary>The engine's sound player on a scene object.</summary>
public class AudioSource;
