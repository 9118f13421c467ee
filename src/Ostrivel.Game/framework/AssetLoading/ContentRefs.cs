namespace Ostrivel.Game.Framework.AssetLoading;

// Configuration assets name engine objects instead of holding them, so a configuration loads without
// a window or an audio device; the engine layer resolves a name when a view needs the object.

/// <summary>A sprite among the content, by name.</summary>
public readonly record struct SpriteRef(string Name)
{
    public override string ToString() => Name;
}

/// <summary>A mesh among the content, by name.</summary>
public readonly record struct MeshRef(string Name)
{
    public override string ToString() => Name;
}

/// <summary>A material among the content, by name.</summary>
public readonly record struct MaterialRef(string Name)
{
    public override string ToString() => Name;
}

/// <summary>A sound clip among the content (<c>Sounds/&lt;name&gt;.wav</c>), by name.</summary>
public readonly record struct SoundRef(string Name)
{
    /// <summary>The content name of the sound's file.</summary>
    public string ContentName => $"Sounds/{Name}.wav";

    public override string ToString() => Name;
}
